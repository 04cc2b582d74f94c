using System.Numerics;
using _Scripts._Chest;
using _Scripts._LeagueSystem;
using _Scripts._Managers;
using Ropefall.Engine;
using S = Ropefall.Game.Content.BattleHudStyle;

namespace Ropefall.Game.Content;

/// <summary>
/// The home page: the arena stage of the player's league, the big battle button, the row kept for the
/// chest slots, the spot for the card-road button and, for developers, the bot-level choice.
/// </summary>
public static class MenuBattlePage
{
    public const string BattleButtonName = "BattleButton";
    public static readonly Vector2 ChestRowSize = new(1040f, 300f);
    public static readonly Vector2 CardRoadSize = new(1000f, 170f);

    public sealed class Parts
    {
        public required RectTransform ChestSlots;
        public required RectTransform CardRoadButton;
        public required Button BattleButton;
    }

    public static Parts Build(RectTransform body, MenuManager menu, IReadOnlyList<LeagueDataSO> leagues)
    {
        menu._stageList.AddRange(MenuBackdrop.BuildStages(body, leagues));

        var battle = S.Button(body, BattleButtonName, "BATTLE", new Vector2(0.5f, 0f), new Vector2(0f, 500f), new Vector2(660f, 210f),
            Color.Hex("#ffb52e"), Color.Hex("#b86b0c"));
        var caption = battle.SceneObject.Transform.GetChild(2).SceneObject.RectTransform!;
        caption.Stretch(150f, 14f, 20f, 6f);
        caption.SceneObject.GetComponent<Label>()!.Color = Color.White;
        S.Icon(battle.SceneObject.Transform, "Swords", MenuIcons.Swords, new Vector2(0f, 0.5f), new Vector2(130f, 6f), 140f);
        battle.OnClick.AddListener(menu.OpenSearchEnemy);
        battle.SceneObject.Transform.TweenScale(1.04f, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        BuildSlotsFullMark(battle.SceneObject.Transform);

        BuildPractice(body, menu);

        var chests = S.Rect(body, "ChestSlots", new Vector2(0.5f, 0f), new Vector2(0f, 20f + ChestRowSize.Y / 2f), ChestRowSize).RectTransform!;
        // A wide strip across the top of the sky, where it covers neither the stage's shield nor the battle button.
        var road = S.Rect(body, "CardRoadButton", new Vector2(0.5f, 1f), new Vector2(0f, -24f - CardRoadSize.Y / 2f), CardRoadSize).RectTransform!;
        if (AppInfo.DevMode)
            menu._dropdown = BuildBotLevel(body, menu);
        return new Parts { ChestSlots = chests, CardRoadButton = road, BattleButton = battle };
    }

    // A small red tag on the battle button's top edge, hidden until every chest slot is taken.
    private static void BuildSlotsFullMark(Transform battle)
    {
        var tag = S.RimmedPlate(battle, "SlotsFull", new Vector2(0.5f, 1f), new Vector2(0f, 4f), new Vector2(360f, 64f),
            Color.Hex("#d8433b"), Color.Hex("#8e1f1a"), 30f);
        S.Text(tag.Transform, "Text", SlotsFullMark.Text, 34f, Color.White, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(340f, 56f));
        battle.SceneObject.AddComponent<SlotsFullMark>().mark = tag;
        tag.SetActive(false);
    }

    public const string PracticeButtonName = "PracticeButton";
    public const string PracticeStrengthName = "PracticeStrength";

    // Either side of the league's shield, clear of the stage's name and the battle button: a practice
    // match on the left, the bot's strength for it on the right.
    private static void BuildPractice(RectTransform body, MenuManager menu)
    {
        var practice = S.Button(body, PracticeButtonName, "PRACTICE", new Vector2(0.5f, 0f), new Vector2(-330f, 980f), new Vector2(330f, 104f),
            Color.Hex("#3f7fe0"), Color.Hex("#234f9c"));
        practice.OnClick.AddListener(menu.StartPractice);
        var strength = S.Button(body, PracticeStrengthName, MenuManager.PracticeEasyText, new Vector2(0.5f, 0f), new Vector2(340f, 980f), new Vector2(240f, 104f),
            Color.Hex("#6b7391"), Color.Hex("#3b4160"));
        menu._practiceStrengthText = strength.SceneObject.GetComponentInChildren<Label>();
        strength.OnClick.AddListener(menu.TogglePracticeStrength);
        menu.ShowPracticeStrength();
    }

    private static Dropdown BuildBotLevel(RectTransform body, MenuManager menu)
    {
        var label = S.Text(body, "BotLevelLabel", "Bot level", 32f, Color.White, new Vector2(1f, 1f), new Vector2(-190f, -46f), new Vector2(320f, 44f));
        label.Alignment = TextAlignment.Left;
        var dropdown = UiFactory.Dropdown(body, "BotLevel", Enum.GetNames<BotAIManager.AILevel>());
        dropdown.RectTransform().Place(new Vector2(1f, 1f), new Vector2(-190f, -116f), new Vector2(320f, 84f));
        dropdown.SetValueWithoutNotify(Math.Clamp(menu.BotLevel, 0, dropdown.Options.Count - 1));
        dropdown.OnValueChanged.AddListener(_ => menu.SetBotLevel());
        return dropdown;
    }
}
