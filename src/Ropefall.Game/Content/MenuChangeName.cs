/*
 * Builds the popup as two inactive siblings in the popup layer, a dimming overlay and the card,
 * and stores the parts that change later in menu.changeNamePanelData. That data object must exist
 * before Build runs, since references are written straight into it. Every user action goes to a
 * MenuManager method: typing updates the counter, the Change button and submitting the field share
 * one path, and the cross closes. This class keeps no state of its own.
 */
using System.Numerics;
using _Scripts._Managers;
using Ropefall.Engine;
using S = Ropefall.Game.Content.BattleHudStyle;

namespace Ropefall.Game.Content;

/// <summary>The change-name popup: a dimming overlay and a card with the name field, "Change" and a close cross.</summary>
public static class MenuChangeName
{
    public const int MaxNameLength = _Scripts._LeagueSystem.LeagueManager.MaxNameLength;

    public static void Build(RectTransform popups, MenuManager menu)
    {
        var data = menu.changeNamePanelData;
        var overlayObj = S.Fill(popups, "NameOverlay");
        data.overlay = S.Plate(overlayObj, new Color(0.03f, 0.04f, 0.1f, 0.72f), 0f);
        data.overlay.RaycastTarget = true;
        // The overlay is a sibling of the card, not its parent, so hiding or showing one leaves
        // the other as it was. Both have to be switched together.
        overlayObj.SetActive(false);

        var panel = S.RimmedPlate(popups, "ChangeNamePanel", new Vector2(0.5f, 0.5f), new Vector2(0f, 120f), new Vector2(900f, 560f),
            S.Parchment, Color.Hex("#c9b48a"), 44f);
        panel.AddComponent<Image>().Color = Color.Clear;
        var t = panel.Transform;
        var ribbon = S.RimmedPlate(t, "Ribbon", new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(620f, 110f), S.PlayerBlue, S.PlayerBlueDark, 36f);
        S.Text(ribbon.Transform, "Title", "Change Name", 56f, Color.White, new Vector2(0.5f, 0.5f), new Vector2(0f, 4f), new Vector2(560f, 80f));
        S.Text(t, "Hint", "Choose the name other players see", 36f, S.Ink, new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(800f, 50f));

        var input = UiFactory.TextInput(t, "NameInput", "Your name", 48f);
        input.RectTransform().Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), new Vector2(760f, 110f));
        input.CharacterLimit = MaxNameLength;
        input.SceneObject.GetComponent<Image>()!.Color = Color.White;
        // The label can be null, hence the check. With rich text off, typed tags appear as plain
        // characters instead of changing the style.
        if (input.TextLabel is not null)
            input.TextLabel.RichText = false;
        data.inputField = input;
        data.lengthText = S.Text(t, "Length", "0/" + MaxNameLength, 32f, S.Ink, new Vector2(0.5f, 0.5f), new Vector2(330f, -75f), new Vector2(160f, 44f));
        data.lengthText.Alignment = TextAlignment.Right;
        data.messageText = S.Text(t, "Message", "", 32f, Color.Hex("#b3261e"), new Vector2(0.5f, 0.5f), new Vector2(-70f, -75f), new Vector2(620f, 44f));
        data.messageText.Alignment = TextAlignment.Left;
        data.messageText.RichText = false;
        // Added after both the field and the length text are stored, so a change event finds them
        // in place. The new text is discarded here, because ShowNameLength takes no argument.
        input.OnValueChanged.AddListener(_ => menu.ShowNameLength());

        data.changeButton = S.Button(t, "ChangeButton", "Change", new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(420f, 130f),
            S.ButtonGreen, Color.Hex("#23803a"));
        data.changeButton.OnClick.AddListener(menu.ChangePlayerName);
        data.closeButton = S.Button(t, "CloseButton", "X", new Vector2(1f, 1f), new Vector2(-64f, -64f), new Vector2(96f, 96f),
            S.BotRed, S.BotRedDark);
        data.closeButton.OnClick.AddListener(menu.CloseChangeNamePanel);
        // Submitting from the keyboard does the same as tapping Change, so any checks in
        // ChangePlayerName cover both ways in.
        input.OnSubmit.AddListener(_ => menu.ChangePlayerName());

        data.changeNamePanel = panel;
        panel.SetActive(false);
    }
}
