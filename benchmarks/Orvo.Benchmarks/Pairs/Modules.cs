using System.Reflection;
using System.Security.Cryptography;
using Orvo.Core.Network;
using Orvo.Scripting;

namespace Orvo.Benchmarks;

/// <summary>The <see cref="Loops"/> of a signed module, which a real game root has verified, loaded and linked.</summary>
internal static class Modules
{
    private static readonly Lazy<ScriptDomain> Domain = new(Boot);

    public static Measurement OwnLogic() => Beside(Loops.Battle, nameof(Loops.Battle)).Measure();

    public static Measurement FloatLoop()
    {
        var pair = Beside(Loops.Fall, nameof(Loops.Fall));
        return (pair with { Agree = () => pair.Agree() && WasWatched() }).Measure();

        static bool WasWatched() => ScrivelWatcher.Instance.reflectCallTypeStat.GetValueOrDefault(nameof(Float)) > Loops.Steps;
    }

    public static Measurement CellLoop() => Beside(Reflected.Walk, nameof(Loops.Walk)).Measure();

    private static Pair Beside(Func<long> yardstick, string loop)
    {
        var method = ScriptDomain.GetMethod(Domain.Value.GetType(nameof(Loops)), loop, parameterCount: 0);
        return Pair.Of(method.CreateDelegate<Func<long>>(), yardstick, (ours, other) => ours == other);
    }

    private static ScriptDomain Boot()
    {
        using var key = RSA.Create(2048);
        SecuritySettings.Current = new() { VerificationKey = key.ToXmlString(includePrivateParameters: false) };
        var signed = SecurityUtil.MixedEncrypted(Read("Module.dll"), key.ToXmlString(includePrivateParameters: true));
        using var game = new TestGame()
            .WithBundle("launcherdlg", ("launcherdlg.json", Read("launcherdlg.json")))
            .WithBundle("cfg2", ("cfg2.bytes", signed));

        ComponentTypes.Allow(typeof(GameRoot).Assembly);
        SceneObject.WithRectangle("UILowestCanvas").Add<Canvas>();
        var root = new SceneObject().Add<GameRoot>();
        FrameLoop.Step();
        Scheduler.I = null;
        return root.appdomain!;

        static byte[] Read(string file) => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, file));
    }

    /// <summary><see cref="Loops.Walk"/> by the fastest reflection there is: kept invokers, and no argument arrays.</summary>
    private static class Reflected
    {
        private static readonly ConstructorInvoker New = ConstructorInvoker.Create(typeof(MPos).GetConstructors()[0]);
        private static readonly MethodInvoker Neighbor = InvokerOf(nameof(MPos.Neighbor));
        private static readonly MethodInvoker Add = InvokerOf("op_Addition");
        private static readonly MethodInvoker DistanceEx = InvokerOf(nameof(MPos.DistanceEx));

        public static long Walk()
        {
            var cell = New.Invoke(0, 0);
            var distance = 0L;
            for (var step = 0; step < Loops.Steps; step++)
            {
                var next = Add.Invoke(null, Neighbor.Invoke(cell, step & 7), New.Invoke(step & 1, 1))!;
                distance += (int)DistanceEx.Invoke(next, cell)!;
                cell = next;
            }
            return distance;
        }

        private static MethodInvoker InvokerOf(string name) => MethodInvoker.Create(typeof(MPos).GetMethod(name)!);
    }
}
