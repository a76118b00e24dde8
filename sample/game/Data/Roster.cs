namespace Sample.Game;

/// <summary>The heroes, and the one that the player has chosen.</summary>
internal sealed class Roster
{
    private const string Setting = "hero";

    public event Action? ChoiceChanged;

    public List<Hero> Heroes { get; } = Tables.ReadHeroes();

    public Hero Chosen => Find(StoredSettings.Get(Setting));

    /// <summary>The first hero stands in for one that this edition does not know.</summary>
    public Hero Find(string id) => Heroes.Find(hero => hero.Id == id) ?? Heroes[0];

    public void Choose(Hero hero)
    {
        StoredSettings.Set(Setting, hero.Id);
        ChoiceChanged?.Invoke();
        LogMgr.Instance.Info($"Chose the {hero.Id}");
    }
}
