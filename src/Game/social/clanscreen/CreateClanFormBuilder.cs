/*
 * Assembles the clan creation form in code and returns the panel that runs it. Build adds the
 * CreateClanPanel to the section first, because the rows and buttons made afterwards are bound to
 * its settings and delegates. Each control the panel later reads or writes is stored in one of its
 * fields, and the builder itself keeps no state.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Rendering;
using Bistro.Engine.Gui;
using Bistro.Game.Kit;

namespace Bistro.Game.Social;

/// <summary>Builds the creation form: badge with its change button, name and description, type, required level and the create button with its price.</summary>
public static class CreateClanFormBuilder
{
    /// <summary>
    /// The 80 taken off matches the column's two 40 insets in Build, so change them together.
    /// </summary>
    const float FormWidth = ClanScreenBuilder.RowWidth, InnerWidth = FormWidth - 80;

    public static CreateClanPanel Build(GameObject section)
    {
        var form = section.AddComponent<CreateClanPanel>();
        var card = MainUiParts.Card(section.transform, new Vector2(FormWidth, 1010), "Form");
        MainUiParts.AtTop(card.rectTransform, new Vector2(FormWidth, 1010), 0);
        var column = ClanParts.Column(card.transform, 18);
        column.rectTransform.Stretch(40, 30, 40, 30);

        var badgeRow = ClanParts.Row(column.transform, "strClanBadge", InnerWidth, 190, "BadgeRow");
        form.badgeImage = ClanParts.Badge(badgeRow, 170);
        // Offset 200 clears the change button, which is 180 wide at offset 0, and leaves a gap of
        // 20.
        ClanParts.AtRight(form.badgeImage.rectTransform, new Vector2(170, 170), 200);
        var change = ShellUi.Button(badgeRow, "button_secondary", "strClanChange", new Vector2(180, 96), "BadgeButton");
        ClanParts.AtRight((RectTransform)change.transform, new Vector2(180, 96), 0);
        change.onClick.AddListener(form.BrowseClanBadgeBtnDelegate);

        form.nameInput = ClanParts.Field(column.transform, "strClanNamePlaceholder", new Vector2(InnerWidth, 110), "NameInput", 20);
        form.descriptionInput = ClanParts.Field(column.transform, "strClanDescPlaceholder", new Vector2(InnerWidth, 110), "DescriptionInput", 80);
        ClanParts.TypeRow(column.transform, form.settings, form.ChangeClanTypeDelegate, InnerWidth);
        ClanParts.LevelRow(column.transform, form.settings, form.DecreaseRequiredLevelDelegate, form.IncreaseRequiredLevelDelegate, InnerWidth);

        // Parented to the card, not the column, so it is pinned to the bottom edge apart from the
        // stacked rows.
        var create = ShellUi.Button(card.transform, "button_primary", "", new Vector2(560, 140), "CreateButton");
        MainUiParts.AtBottom((RectTransform)create.transform, new Vector2(560, 140), 40);
        var label = create.GetComponentInChildren<Text>(true)!;
        // The panel writes this caption itself, price included, through createButtonText, so the
        // label's own TextBrambleknot is removed.
        Destroy(label.GetComponent<TextBrambleknot>());
        label.rectTransform.Stretch(90, 14, 20, 0);
        var coin = ShellUi.Picture(create.transform, "coin", 80, "Coin");
        ClanParts.AtLeft(coin.rectTransform, new Vector2(80, 80), 36, 6);
        form.createButtonText = label;
        create.onClick.AddListener(form.CreateBtnDelegate);
        return form;
    }

    /// <summary>
    /// Accepts null, so a label without the component is simply left as it is.
    /// </summary>
    static void Destroy(Component? component)
    {
        if (component != null) EngineObject.Destroy(component);
    }
}
