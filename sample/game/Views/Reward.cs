namespace Sample.Game;

/// <summary>A number that pops up and floats away. The template brings its own sparks and its chime.</summary>
internal sealed class Reward(Transform parent) : View("Reward", parent)
{
    private const int Milliseconds = 1100;

    public void Play(MPos cell, int worth)
    {
        var number = Outlet<Text>("Number");
        number.Content = $"+{worth}";
        MovrelUtils.PopupNumFromZero(number.Owner, delay: 0, endCallBack: null);

        var start = new Vector3(Island.MiddleOf(cell), 0);
        Owner.Transform.LocalPosition = start;
        MovrelUtils.MoveTo(Owner, start + new Vector3(0, 30, 0), Movrel.EaseType.easeOutCubic, time: 1).Start();

        // A timer runs on while another tab is shown, which the tween does not.
        TimerMgr.Instance.SetTimer("reward", Milliseconds, _ => Owner.Destroy(), null);
    }
}
