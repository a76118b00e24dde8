using System.Runtime.CompilerServices;
using Orvo.Engine;

/// <summary>What is shown while the modules start: a logo, a pulsing picture and a progress bar. One exists at a time.</summary>
public sealed partial class LoadingDlg : Component
{
    private const string TemplateName = "LauncherDlg";

    private static LoadingDlg? instance;

    /// <summary>The dialog, made from its template whenever there is none; throws when the template is missing.</summary>
    [Bound]
    public static LoadingDlg Instance
    {
        get
        {
            CreateInstance();
            return instance!;
        }
    }

    public Text? ProgText { get; private set; }

    /// <summary>The progress bar; its parent is the bar's frame.</summary>
    public Image? Prog { get; private set; }

    public Image? FlashImage { get; private set; }

    /// <summary>A warning line that starts hidden in every language but "cn".</summary>
    public Text? WarnText { get; private set; }

    public Image? Logo { get; private set; }

    /// <summary>Whether the progress bar's frame is shown; at first it is not.</summary>
    public bool ShowProg { get; private set; }

    /// <summary>Makes the dialog unless it exists.</summary>
    public static void CreateInstance()
    {
        if (instance is { IsAlive: true })
            return;

        var copy = UUtils.LoadTemplateFromBundle(TemplateName);
        instance = copy.Get<LoadingDlg>();
        if (instance is null)
        {
            copy.DestroyNow();
            throw new ContentException(TemplateName, $"The template's top object has no {nameof(LoadingDlg)}.");
        }
        instance.RefreshProgressStatus();
    }

    /// <summary>Shows the dialog under a parent and by a new name, keeping its local placement.</summary>
    [Bound]
    public void Show(Transform? parent, string name)
    {
        Owner.Name = name;
        Transform.AttachTo(parent);
        Show();
    }

    [Bound]
    public void Show() => Owner.Active = true;

    [Bound]
    public void Hide() => Owner.Active = false;

    public void ShowWarnText() => Needed(WarnText).Owner.Active = true;

    /// <summary>Shows or hides the progress bar's frame, with all that it holds.</summary>
    [Bound]
    public void ShowProgressText(bool actived)
    {
        ShowProg = actived;
        RefreshProgressStatus();
    }

    /// <summary>Makes the progress bar's frame follow <see cref="ShowProg"/>.</summary>
    public void RefreshProgressStatus() => Needed(Prog).Transform.Parent!.Owner.Active = ShowProg;

    /// <summary>Fills the bar to a percentage, and sets the text that goes with it.</summary>
    [Bound]
    public void SetProgress(float prog, string progText)
    {
        Needed(Prog).FillAmount = prog / 100;
        Needed(ProgText).Content = progText;
    }

    protected override void OnCreated()
    {
        var outlets = Owner.Get<OutletInfosBehaviour>()
            ?? throw new ContentException(TemplateName, $"The template's top object has no {nameof(OutletInfosBehaviour)}.");
        outlets.Bind();
        ProgText = outlets[nameof(ProgText)] as Text;
        FlashImage = outlets[nameof(FlashImage)] as Image;
        Prog = outlets[nameof(Prog)] as Image;
        WarnText = outlets[nameof(WarnText)] as Text;
        Logo = outlets[nameof(Logo)] as Image;

        if (Localize.Language != "cn")
            Needed(WarnText).Owner.Active = false;

        localFlashScale = Needed(FlashImage).Transform.LocalScale;
        StartFlash();
    }

    private static T Needed<T>(T? outlet, [CallerArgumentExpression(nameof(outlet))] string name = "") where T : Component =>
        outlet ?? throw new ContentException(TemplateName, $"The template has no {typeof(T).Name} as its outlet '{name}'.");
}
