using Orvo.Core;
using Orvo.Engine;
using Orvo.Scripting;

public sealed partial class LauncherRoot
{
    public override void InitializeScrivel()
    {
        AddBindersAndAdaptor();

        Domain.AddShape<Action<string>>();
        Domain.AddShape<Action<PointerData>>();
        Domain.AddShape<Func<long>>();
        Domain.AddShape<Func<string>>();
        Domain.AddShape<Func<object, string>>();
        Domain.AddShape<Func<SceneObject>>();
        Domain.AddShape<Action<SceneObject, object>>();
        Domain.AddShape<Action<SceneObject>>();
        Domain.AddShape<Func<Dbase, Dbase, int>>();
        Domain.AddShape<Action<int>>();
        Domain.AddShape<Func<Dbase, bool>>();
        Domain.AddShape<Action<ModuleObject>>();

        Domain.AddConvertor<Action, Listener>(script => script.Invoke);
        Domain.AddConvertor<Action<PointerData>, Listener<PointerData>>(script => script.Invoke);
        Domain.AddConvertor<Action, FadeCallback>(script => script.Invoke);
        Domain.AddConvertor<Func<Dbase, Dbase, int>, Comparison<Dbase>>(ToComparison);

        AddBindings();
    }
}
