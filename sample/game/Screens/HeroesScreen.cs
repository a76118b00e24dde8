/*
 * Puts one card per hero on a carousel and shows the name, motto and talents of the hero in front.
 * Turning the carousel changes only front; the roster changes when Choose is clicked, and its
 * ChoiceChanged event then comes back to ShowDetails. A change of language redraws through the
 * same method, which therefore reads everything afresh from front and the roster.
 */
namespace Sample.Game;

/// <summary>The heroes on a carousel, and the details of the one in front.</summary>
internal sealed class HeroesScreen : View
{
    private const float BestTalent = 10;

    private readonly Roster roster;
    private Hero front;

    public HeroesScreen(Transform parent, Roster roster) : base("HeroesScreen", parent)
    {
        (this.roster, front) = (roster, roster.Chosen);

        var carousel = Outlet<EnhanceScrollView>("Carousel");
        var cards = roster.Heroes.ConvertAll(hero => MakeCard(hero, carousel));
        carousel.Init(cards, roster.Heroes.IndexOf(front), positionCurve: null, scaleCurve: null);
        // The card's index is used on the roster's list, so the cards must be made in the order of
        // roster.Heroes.
        carousel.onEnterCenter = card => BringToFront(roster.Heroes[card.CurveOffSetIndex]);

        // The pointer moves in pixels, and the cards should keep up with it in a window of any size.
        var canvas = Owner.FirstAbove<Canvas>()!;
        Control.AddOnDrag(pointer => carousel.OnDragEnhanceViewMove(pointer.Delta / canvas.Scale));
        Control.AddOnEndDrag(_ => carousel.OnDragEnhanceViewEnd());

        OnClick("Choose", () => roster.Choose(front));
        roster.ChoiceChanged += ShowDetails;
        Language.Changed += ShowDetails;
        ShowDetails();
    }

    private static EnhanceScrollViewItem MakeCard(Hero hero, EnhanceScrollView carousel)
    {
        var card = Assets.Template("HeroCard").Instantiate(carousel.Transform).Get<EnhanceScrollViewItem>()!;
        card.ItemImage!.Sprite = hero.Card;
        return card;
    }

    private void BringToFront(Hero hero)
    {
        if (hero == front)
            return;

        front = hero;
        ShowDetails();
        LogMgr.Instance.Info($"The {hero.Id} is in front");
    }

    private void ShowDetails()
    {
        Outlet<Text>("Name").Content = Language.Text($"$hero.{front.Id}");
        Outlet<Text>("Motto").Content = Language.Text($"$motto.{front.Id}");
        // Talents count from 0, and each bar's right anchor is the talent's share of BestTalent: 7
        // gives 0.7. A talent without a matching outlet makes Outlet throw.
        foreach (var (index, talent) in front.Talents.Index())
            Outlet<RectangleTransform>($"Talent{index}").AnchorMax = new(talent / BestTalent, 1);

        var isChosen = front == roster.Chosen;
        Outlet<Button>("Choose").Owner.Active = !isChosen;
        Outlet<Text>("Chosen").Owner.Active = isChosen;
    }
}
