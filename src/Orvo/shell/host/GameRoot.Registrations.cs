using System.Collections;
using Orvo.Core;
using Orvo.Engine;
using Orvo.Scripting;

public sealed partial class GameRoot
{
    public override void InitializeScrivel()
    {
        Domain.AddShape<Action<VideoPlayer>>();
        Domain.AddConvertor<Action<VideoPlayer>, VideoHandler>(script => script.Invoke);
        Domain.AddShape<Action<VideoPlayer, double>>();
        Domain.AddConvertor<Action<VideoPlayer, double>, VideoTimeHandler>(script => script.Invoke);
        Domain.AddShape<Action<VideoPlayer, long>>();
        Domain.AddConvertor<Action<VideoPlayer, long>, VideoFrameHandler>(script => script.Invoke);
        Domain.AddShape<Action<VideoPlayer, string>>();
        Domain.AddConvertor<Action<VideoPlayer, string>, VideoErrorHandler>(script => script.Invoke);

        AddBindersAndAdaptor();

        Domain.AddShape<Action<string>>();
        Domain.AddShape<Action<PointerData>>();
        Domain.AddShape<Func<long>>();
        Domain.AddShape<Func<int>>();
        Domain.AddShape<Func<int, bool>>();
        Domain.AddShape<Func<string>>();
        Domain.AddShape<Func<object, string>>();
        Domain.AddShape<Func<SceneObject>>();
        Domain.AddShape<Action<SceneObject, object>>();
        Domain.AddShape<Action<SceneObject>>();
        Domain.AddShape<Action<bool>>();
        Domain.AddShape<Action<EnhanceScrollViewItem>>();
        Domain.AddShape<Func<Dbase, Dbase, int>>();
        Domain.AddShape<Action<int>>();
        Domain.AddShape<Action<RpcConnection, bool, object>>();
        Domain.AddShape<Action<RpcConnection, int, ushort, Dbase>>();
        Domain.AddShape<Action<RpcConnection, int, Dbase>>();
        Domain.AddShape<Action<bool, RpcConnection, string, object>>();
        Domain.AddShape<Action<bool, RpcConnection, string>>();
        Domain.AddShape<Func<Dbase, bool>>();
        Domain.AddShape<Action<ModuleObject>>();
        Domain.AddShape<Func<ModuleObject, bool>>();
        Domain.AddShape<Action<object>>();
        Domain.AddShape<Action<object, object>>();
        Domain.AddShape<Func<object>>();
        Domain.AddShape<Func<object, object>>();
        Domain.AddShape<Action<object, object, object>>();
        Domain.AddShape<Action<bool, string>>();
        Domain.AddShape<Func<ModuleObject, ModuleObject, int>>();

        Domain.AddConvertor<Func<ModuleObject, ModuleObject, int>, Comparison<ModuleObject>>(ToComparison);
        Domain.AddConvertor<Action<object?>, TimerCallback>(script => script.Invoke);
        Domain.AddConvertor<Action, Listener>(script => script.Invoke);
        Domain.AddConvertor<Action<PointerData>, Listener<PointerData>>(script => script.Invoke);
        Domain.AddConvertor<Action, FadeCallback>(script => script.Invoke);
        Domain.AddConvertor<Func<Dbase, Dbase, int>, Comparison<Dbase>>(ToComparison);
        Domain.AddConvertor<Func<Dbase, bool>, Predicate<Dbase>>(script => script.Invoke);
        Domain.AddConvertor<Action<string>, Listener<string>>(script => script.Invoke);

        Domain.AddShape<Func<string, string, int>>();
        Domain.AddConvertor<Func<string, string, int>, Comparison<string>>(ToComparison);
        Domain.AddShape<Action<float>>();
        Domain.AddConvertor<Action<float>, Listener<float>>(script => script.Invoke);
        Domain.AddConvertor<Action<bool>, Listener<bool>>(script => script.Invoke);
        Domain.AddConvertor<Action<int>, Listener<int>>(script => script.Invoke);
        Domain.AddShape<Action<int, ShareState, SharePlatform, Hashtable>>();
        Domain.AddConvertor<Action<int, ShareState, SharePlatform, Hashtable>, ShareHandler>(script => script.Invoke);
        Domain.AddShape<Action<string, ArmatureEvent>>();
        Domain.AddConvertor<Action<string, ArmatureEvent>, ArmatureListener>(script => script.Invoke);

        AddBindings();
    }
}
