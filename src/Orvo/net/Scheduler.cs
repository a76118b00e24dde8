namespace Orvo.Core.Network;

/// <summary>Decides on which thread the network layer's callbacks run. With none installed they run where they arise.</summary>
public class Scheduler
{
    /// <summary>The installed scheduler, or null.</summary>
    public static volatile Scheduler? I;

    /// <summary>Hands an action to the installed scheduler, or runs it at once. Catches nothing.</summary>
    public static void DoAction(Action a)
    {
        if (I is { } scheduler)
            scheduler.Do(a);
        else
            a();
    }

    /// <summary>Runs the action. An override is called from any thread, and must return promptly and keep the order.</summary>
    public virtual void Do(Action a) => a();

    /// <summary>For the network's own threads, where an exception from a callback would end the process.</summary>
    internal static void DoActionLogged(Action a)
    {
        try
        {
            DoAction(a);
        }
        catch (Exception exception)
        {
            LogMgr.Instance.Exception(exception);
        }
    }
}
