using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
using Frostline.Content.Runner;
using Frostline.Content.Screens;
using Frostline.Content.Texts;
using Frostline.Content.Track;
using Frostline.Content.UiTest;
using Frostline.Content;
using Frostline.Game.objects;
using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;
using Frostline.Game;

namespace Frostline.Content.Shop;

/// <summary>
/// What the store sells and the chest holds. Prices are set against what a run earns: 42 to 63 crystals
/// per 1,000 units run, so roughly 80 for a beginner's minute-long run and 200 for a good run of
/// 4,000 units. The first upgrade level and the first character are a few runs away, the last ones
/// dozens; a consumable pays for itself in a run that earns more than its price.
/// </summary>
public static class ShopCatalog
{
    /// <summary>The consumable that opens a chest: the day's gift from the treasure hunt.</summary>
    public const string ChestKeyId = ConsumerItem.DailyGiftId;
    /// <summary>Opening a chest without a gift; a little above what a chest gives on average (about 530).</summary>
    public const int ChestCrystalPrice = 600;
    public const int FreeCrystals = 250;

    /// <summary>Character records by character index; ids "10001" (index 0) to "10010" (index 9, Santa).</summary>
    public static CharacterItem[] Characters() =>
    [
        Character(CharacterModels.Kid, "Timo", 0),
        Character(CharacterModels.Elf, "Jingle", 1000),
        Character(CharacterModels.Snowman, "Flurry", 1500),
        Character(CharacterModels.Reindeer, "Rudi", 2000),
        Character(CharacterModels.Princess, "Frostina", 6000),
        Character(CharacterModels.Nutcracker, "Captain Nut", 5000),
        Character(CharacterModels.Penguin, "Pingo", 2500),
        Character(CharacterModels.Explorer, "Tess", 3000),
        Character(CharacterModels.Hockey, "Blades", 4000),
        Character(CharacterModels.Santa, "Santa", 0),
    ];

    public static readonly string[] CharacterBlurbs =
    [
        "A village kid with a padded parka and a book for the quiet moments.",
        "Santa's quickest helper. The bell on the hat gives every jump away.",
        "Built in the yard this morning, running before the sun can melt him.",
        "The nose lights the road ahead. The antlers clear low branches. Mostly.",
        "Her gown never catches on anything, and her wand sparkles in the dark.",
        "The stiffest soldier on the shelf, with the tallest hat in the land.",
        "Short legs, big heart, and a scarf knitted by grandma.",
        "Crossed the ice cap twice and never once lost her goggles.",
        "Skates on the road as on the rink, stick in hand.",
        "The man himself. He is late with the presents again.",
    ];

    public static string CharacterId(int index) => (10001 + index).ToString(System.Globalization.CultureInfo.InvariantCulture);

    static CharacterItem Character(int index, string name, int price) => new() { id = CharacterId(index), name = name, price = price };

    public static UpgradeItem[] Upgrades() =>
    [
        new() { id = UpgradeItem.ArmorId, name = "Armour", description = "Start every run with more armour: one more point a level, up to 6." },
        new() { id = UpgradeItem.MagnetId, name = "Magnet", description = "The magnet pulls crystals in for longer: 9 seconds, up to 24." },
        new() { id = UpgradeItem.InvincibleId, name = "Invincibility", description = "The shield lasts longer: 9 seconds, up to 15." },
    ];

    /// <summary>The run consumables in the skills screen; the choose screen and the chest use the same names.</summary>
    public static ConsumerItem[] Consumables() =>
    [
        new() { id = ConsumerItem.ReviveId, name = "Revive", description = "Get up once by yourself after a fall, in the run you take it into.", price = 300, quantity = 1 },
        new() { id = ConsumerItem.ColorCrystalId, name = "Colour Crystals", description = "Energy crystals of every colour appear among the crystals of a run.", price = 300, quantity = 3 },
        new() { id = ConsumerItem.DoubleCrystalId, name = "Double Crystals", description = "Every crystal counts twice for one run.", price = 200, quantity = 1 },
    ];

    /// <summary>The one name a consumable goes by on every screen.</summary>
    public static string ConsumableName(string id) => Consumables().FirstOrDefault(c => c.id == id)?.name ?? id;

    /// <summary>What the chest may give, by weight; the prize's grant is in <see cref="ChestPrizes"/> at the same position.</summary>
    public static ChestItem[] ChestContents() =>
    [
        new() { id = "00000", probability = 40, amount = 300 },
        new() { id = "00000", probability = 15, amount = 1000 },
        new() { id = ConsumerItem.ReviveId, probability = 15, amount = 2 },
        new() { id = ConsumerItem.DoubleCrystalId, probability = 12, amount = 2 },
        new() { id = ConsumerItem.ColorCrystalId, probability = 12, amount = 3 },
        new() { id = CharacterId(CharacterModels.Snowman), probability = 6, amount = 1 },
    ];

    /// <summary>The grants of the chest's prizes: (unlock a character, id, amount), same order as <see cref="ChestContents"/>.</summary>
    public static (bool unlock, string id, int amount)[] ChestPrizes() =>
        ChestContents().Select(c => (c.id.StartsWith('1'), c.id, c.amount)).ToArray();

    /// <summary>The collection goals of the treasure screen: ids, how many pieces, and what reaching it gives.</summary>
    public static MissionItem[] TreasureGoals()
    {
        MissionItem Goal(string id, int pieces, string name, params (string id, int amount)[] rewards)
        {
            var m = new MissionItem { id = id, name = name, description = $"Find {pieces} treasure pieces", progress = pieces };
            foreach (var (rid, amount) in rewards) m.AddReward(new RewardItem { id = rid, amount = amount });
            return m;
        }
        return
        [
            Goal("50001", 5, "Collector", ("00000", 500)),
            Goal("50002", 15, "Hoarder", ("00000", 1500), (ConsumerItem.ReviveId, 2)),
            Goal("50003", 30, "Keeper of the Frost", ("00000", 5000)),
        ];
    }
}
