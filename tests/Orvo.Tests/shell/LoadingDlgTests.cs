/*
 * Exercises LoadingDlg from its template to its animation. LoadingDlg.Instance builds the dialog
 * on first use from the launcherdlg bundle, which the test game serves from Template. Loaded
 * templates and the language are static, so they are reset around each test.
 */
using System.Numerics;
using Orvo.Engine;

namespace Orvo.Tests;

public sealed class LoadingDlgTests : EngineTest
{
    /// <summary>
    /// An outlet's "object" is a child path and a component type, so "Frame/Bar:Image" is the Image
    /// on Bar inside Frame. The scale of 2 on Flash is the rest scale that the pulse test expects.
    /// </summary>
    internal const string Template = """
        {
          "size": 400, "LoadingDlg": {},
          "OutletInfosBehaviour": { "outletInfos": [
            { "name": "Logo", "object": "Logo:Image" }, { "name": "FlashImage", "object": "Flash:Image" },
            { "name": "Prog", "object": "Frame/Bar:Image" }, { "name": "ProgText", "object": "Frame:Text" },
            { "name": "WarnText", "object": "Warning:Text" }
          ] },
          "children": [
            { "name": "Logo", "Image": {} }, { "name": "Flash", "scale": 2, "Image": {} }, { "name": "Warning", "Text": {} },
            { "name": "Frame", "Text": {}, "children": [{ "name": "Bar", "Image": {} }] }
          ]
        }
        """;

    private readonly TestGame game = new TestGame().WithBundle("launcherdlg", ("LauncherDlg.json", Template));

    public LoadingDlgTests()
    {
        // The template names LoadingDlg as a component, so its assembly must be allowed before the
        // first load.
        ComponentTypes.Allow(typeof(LoadingDlg).Assembly);
        UUtils.hasLoaded.Clear();
        Localize.Language = "en";
    }

    public override void Dispose()
    {
        UUtils.hasLoaded.Clear();
        Localize.Language = null;
        game.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Shows_progress_when_asked()
    {
        var dialog = LoadingDlg.Instance;
        dialog.Hide();
        dialog.Show(Overlay.Transform, "Loading");
        dialog.SetProgress(50, "Half way");
        Assert.Same(dialog.Transform, Overlay.Transform.Child("Loading"));
        // SetProgress alone does not bring up the bar; its 50 percent appears as a fill of 0.5
        // once ShowProgressText turns the display on.
        Assert.False(dialog.Prog!.IsRunning);

        dialog.ShowProgressText(true);
        Assert.Equal((true, 0.5f, "Half way"), (dialog.Prog.IsRunning, dialog.Prog.FillAmount, dialog.ProgText!.Content));
    }

    [Fact]
    public void Is_made_anew_after_its_scene_and_warns_only_in_Chinese()
    {
        var first = LoadingDlg.Instance;
        Assert.Same(first, LoadingDlg.Instance);
        Assert.False(first.WarnText!.Owner.Active);

        Scene.Begin("Next");
        // Must come before the next use of Instance, because the new dialog settles the visibility
        // of its warning from the language.
        Localize.Language = "cn";
        Assert.True(LoadingDlg.Instance.WarnText!.IsRunning);
    }

    [Fact]
    public void Pulses_around_its_rest_scale_until_stopped()
    {
        var dialog = LoadingDlg.Instance;
        dialog.StartFlash();
        dialog.FlashLogo();
        List<float> scales = [];
        for (var i = 0; i < 8; i++)
        {
            Step(0.5);
            scales.Add(MathF.Round(dialog.FlashImage!.Transform.LocalScale.X, 2));
        }
        // Read every half second, the scale climbs from 2 to 2.6, which is 1.3 times the rest
        // scale, and is back at 2 on the seventh reading, where the cycle repeats.
        Assert.Equal([2, 2.15f, 2.3f, 2.6f, 2.45f, 2.3f, 2, 2.15f], scales);
        Assert.Equal(Color.White, dialog.Logo!.Color);

        Step(60); // longer than a whole cycle
        dialog.StopFlash();
        // Two more frames show that the pulse is really over and that the long step left no
        // lasting error in the scale.
        Step(0.5, frames: 2);
        Assert.Equal(new Vector3(2), dialog.FlashImage!.Transform.LocalScale);
    }

    [Fact]
    public void Names_an_outlet_that_the_template_lacks()
    {
        // Without ":Text" the outlet no longer yields the text component. The patch takes effect
        // because nothing has loaded the template yet, and the error has to name the outlet.
        game.WithPatch("launcherdlg", ("LauncherDlg.json", Template.Replace("Frame:Text", "Frame")));
        Assert.Contains("'ProgText'", Assert.Throws<ContentException>(() => LoadingDlg.Instance.SetProgress(1, "")).Message);
    }
}
