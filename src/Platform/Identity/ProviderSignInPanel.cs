using System.Numerics;

namespace Bistro.Platform;

/// <summary>
/// The provider sign-in overlay's panel: a title saying which provider it stands for, then one
/// row per account (the first <see cref="MaxAccountRows"/>), a row that makes a new account and a cancel row. Laid out in target pixels
/// (origin bottom-left, y up) for a screen of the given size.
/// </summary>
public sealed class ProviderSignInPanel(string providerId, IReadOnlyList<ProviderAccount> accounts)
{
    public const float RowHeight = 56;
    /// <summary>The oldest accounts that fit on the smallest screen; later ones are not listed.</summary>
    public const int MaxAccountRows = 8;
    const float Gap = 8, Margin = 24, TitleHeight = 96, MaxWidth = 440;

    static readonly Color Shade = new(0, 0, 0, 0.6f);
    static readonly Color Panel = new(0.97f, 0.96f, 0.93f, 1);
    static readonly Color Row = new(0.86f, 0.88f, 0.92f, 1);
    static readonly Color Ink = new(0.12f, 0.12f, 0.14f, 1);
    static readonly Color Hint = new(0.38f, 0.38f, 0.42f, 1);

    public readonly record struct PanelRow(Rect Area, string Label, ProviderAccountChoice Choice);

    string ProviderName => ProviderIds.DisplayName(providerId);

    public IReadOnlyList<PanelRow> Rows(int width, int height)
    {
        var labels = accounts.Take(MaxAccountRows).Select(a => ("Continue as " + a.DisplayName, ProviderAccountChoice.Existing(a.AccountId)))
            .Append(("Create a new " + ProviderName + " account", ProviderAccountChoice.NewAccount($"{ProviderName} player {accounts.Count + 1}")))
            .Append(("Cancel", ProviderAccountChoice.Cancel))
            .ToList();
        var panel = PanelArea(width, height, labels.Count);
        var rows = new List<PanelRow>(labels.Count);
        float top = panel.yMax - TitleHeight;
        foreach (var (label, choice) in labels)
        {
            rows.Add(new PanelRow(new Rect(panel.x + Margin, top - RowHeight, panel.width - 2 * Margin, RowHeight), label, choice));
            top -= RowHeight + Gap;
        }
        return rows;
    }

    /// <summary>The choice of the row that a pointer was released over, or null.</summary>
    public ProviderAccountChoice? ChoiceAt(IEnumerable<PointerEvent> events, int width, int height)
    {
        var rows = Rows(width, height);
        foreach (var e in events)
            if (e.Phase == PointerPhase.Up && rows.FirstOrDefault(r => r.Area.Contains(e.Position)) is { Label: not null } row)
                return row.Choice;
        return null;
    }

    public void Draw(IRenderer renderer)
    {
        var font = Graphics.defaultFont;
        var rows = Rows(renderer.width, renderer.height);
        var panel = PanelArea(renderer.width, renderer.height, rows.Count);
        renderer.DrawRectangle(new Rect(0, 0, renderer.width, renderer.height), Shade);
        renderer.DrawRectangle(panel, Panel, 12);
        renderer.DrawText(font, "Sign in with " + ProviderName, new Vector2(panel.x + Margin, panel.yMax - Margin), 26, Ink);
        renderer.DrawText(font, "Local stand-in for " + providerId, new Vector2(panel.x + Margin, panel.yMax - Margin - 36), 16, Hint);
        foreach (var row in rows)
        {
            renderer.DrawRectangle(row.Area, Row, 8);
            renderer.DrawText(font, row.Label, new Vector2(row.Area.x + 16, row.Area.yMax - 17), 20, Ink);
        }
    }

    static Rect PanelArea(int width, int height, int rowCount)
    {
        float w = MathF.Min(MaxWidth, width - 2 * Margin);
        float h = TitleHeight + rowCount * (RowHeight + Gap) + Margin - Gap;
        return new Rect((width - w) / 2, (height - h) / 2, w, h);
    }
}
