/*
 * Supplies the bot's display names to LeagueManager, whose fakeNames field initializer calls
 * Create once for each manager constructed. GetRandomOpponentNama then draws one index over that
 * array's length, so names can be added or removed here without touching a count elsewhere. The
 * private table is shared by the whole process, while each caller gets an array of its own:
 * replacing or blanking entries in one manager's fakeNames leaves the table and other managers'
 * arrays as they were. A shallow clone is enough for this, because strings are immutable.
 */
namespace _Scripts._LeagueSystem;

/// <summary>
/// The names the bot goes by. Picks are by index, so a name listed twice comes up twice as often.
/// </summary>
public static class OpponentNames
{
    /// <summary>A fresh copy of the default table, for a league manager the editor did not fill.</summary>
    public static string[] Create() => (string[])_default.Clone();

    /// <summary>
    /// Readonly fixes only the reference, not the elements, so the array must stay private and
    /// leave this class only as a clone. Order carries no meaning, but repeats do: "Ghost",
    /// "Wraith" and "Ultra" each stand at two indexes, and removing the second copy would change
    /// the odds of the draw. The longest entry, "NamelessWarrior", has 15 characters.
    /// LeagueManager.MaxNameLength (16) is enforced only on the stored player name, so a longer
    /// entry here would come out of GetRandomOpponentNama uncut. Emptying the table is tolerated
    /// there: a zero-length array gives an empty name instead of an index error.
    /// </summary>
    private static readonly string[] _default =
    {
        "Shadow_Knight", "Phoenix_Lord", "Storm_Bringer", "Dragon_Heart", "Frost_Walker", "Thunder_King", "Ice_Queen",
        "Dark_Warrior", "Light_Bringer", "Wind_Runner", "Reaper", "Ghost", "Wraith", "Titan", "Legend", "Warrior",
        "Hunter", "Champion", "Blade", "Claw", "Edge", "Fang", "Nova", "Pulse", "Raven", "Sage", "Venom", "Alpha",
        "Omega", "NamelessWarrior", "Sigma", "Crimson", "Azure", "Violet", "Amber", "Cobalt", "Dread", "Fury",
        "Havoc", "Impact", "Jinx", "Karma", "Oracle", "Paradox", "Abyss", "Blitz", "Chaos", "Dawn", "Echo", "Genesis",
        "Harmony", "Matrix", "Aegis", "Cipher", "Enigma", "Guardian", "Justice", "Meteor", "Nebula", "Sentinel",
        "Warden", "Zenith", "Astral", "Celestial", "Eclipse", "Horizon", "Kraken", "Leviathan", "Pegasus", "Ragnarok",
        "Serpent", "Valkyrie", "Wyvern", "Zeus", "Atlas", "Chronos", "Helios", "Hydra", "Medusa", "Orion", "Perseus",
        "Warlock", "Wizard", "Paladin", "Ranger", "Rogue", "Assassin", "Berserker", "Ninja", "Samurai", "Shogun",
        "Viking", "Spartan", "Gladiator", "Centurion", "Overlord", "Warlord", "Dreadlord", "Shadowlord", "Frostlord",
        "Stormborn", "Ares_King", "Apollo", "Thor78", "Odin12", "Loki", "Hades", "Artemis", "Athena", "Anubis",
        "Osiris", "Ra", "55Isis", "Horus", "Set", "Bastet", "Griffin", "Basilisk", "Chimera", "Manticore", "Wyrm",
        "Drake", "Behemoth", "Cerberus", "Spellblade_5", "01Battlemage", "Shadowmage", "Frostweaver", "Stormcaller",
        "Dark_Angel", "Fire_Lord", "Beast_Master", "Soul_Keeper", "Mind_Bender", "Obsidian", "Ruby", "Sapphire",
        "Diamond", "Emerald", "Platinum", "Crystal", "Elite1", "Elite2", "Elite3", "Elite4", "Elite5", "Legend1",
        "Legend2", "Master1", "Master2", "Master3", "Champion1", "Champion2", "Warrior1", "Dragon_Slayer",
        "Night_Walker", "Flame_Keeper", "Storm_Weaver", "Frost_Blade", "Shadow_Dancer", "Moon_Hunter", "Star_Seeker",
        "Sun_Walker", "Wind_Whisperer", "Blood_Knight", "Death_Dealer", "Soul_Stealer", "Mind_Breaker",
        "Heart_Seeker", "Time_Keeper", "Space_Walker", "Void_Bringer", "Earth_Shaper", "Sky_Watcher", "Fire_Born",
        "Ice_Born", "Storm_Born", "Shadow_Born", "Light_Born", "Dark_Born", "Dragon_Born", "Beast_Born",
        "Spirit_Born", "Soul_Born", "Mystic", "Arcane", "Divine", "Infernal", "Celestial", "Abyssal", "Ethereal",
        "Phantom", "Specter", "Wraith", "Shade", "Spirit", "Ghost", "Demon", "Angel", "Tempest", "Hurricane",
        "Cyclone", "Tornado", "Typhoon", "Maelstrom", "Infinity", "Eternity", "Destiny", "Legacy", "Dynasty",
        "Empire", "Kingdom", "Oblivion", "Pandemonium", "Cataclysm", "Apocalypse", "Genesis", "Exodus", "Victory",
        "Glory", "Honor", "Valor", "Courage", "Might", "Power", "Force", "Legend", "Myth", "Fable", "Saga", "Epic",
        "Tale", "Story", "Chronicle", "Dawn", "Dusk", "Twilight", "Midnight", "Daybreak", "Nightfall", "Eclipse",
        "North", "South", "East", "West", "Zenith", "Nadir", "Apex", "Summit", "Ocean", "Mountain", "Desert",
        "Forest", "Valley", "River", "Lake", "Sea", "Winter", "Summer", "Spring", "Autumn", "Season", "Solstice",
        "Equinox", "Alpha", "Beta", "Gamma", "Delta", "Epsilon", "Omega", "Prime", "Ultra", "Neo", "Meta", "Para",
        "Hyper", "Super", "Ultra", "Mega", "Giga", "Tera", "Zero", "One", "Ace", "King", "Queen", "Jack", "Joker",
        "Wild", "Free", "Swift", "Quick", "Fast", "Rapid", "Speed", "Blur", "Flash", "Dash", "Sharp", "Keen",
        "Bright", "Clear", "Pure", "True", "Real", "Solid", "Hard", "Tough", "Strong", "Mighty", "Great", "Grand",
        "Epic", "Legendary",
    };
}
