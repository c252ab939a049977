/*
 * Builds a sign-in page on a canvas of its own and hands back a task that is still pending when
 * the method returns. Pressing a button destroys that canvas and completes the task with the
 * choice of its row, cancel included. Nothing is shared between calls, and there is no timeout, so
 * the caller waits until a button is pressed.
 */
using System.Numerics;

namespace Bistro.Platform;

/// <summary>
/// The provider sign-in page in the window: a canvas over everything, whose dark layer takes the
/// taps meant for the game, with a panel that names the provider it stands for and a button per
/// choice. The canvas goes when the player picks one.
/// </summary>
public sealed class ProviderSignInOverlay : IProviderAccountChooser
{
    public const int SortingOrder = 10_000;
    public const string CanvasName = "ProviderSignIn";
    const float Padding = 48, Spacing = 20, TitleHeight = 70, NoteHeight = 50, RowHeight = 110, Width = 880;

    public Task<ProviderAccountChoice> ChooseAsync(string providerId, IReadOnlyList<ProviderAccount> accounts)
    {
        // Code awaiting the choice runs outside the button's click handler, not inside
        // TrySetResult.
        var chosen = new TaskCompletionSource<ProviderAccountChoice>(TaskCreationOptions.RunContinuationsAsynchronously);
        var rows = ProviderSignInRows.For(providerId, accounts);
        var canvas = UI.CreateCanvas(CanvasName, SortingOrder);
        // A scene load would otherwise destroy the buttons and leave the task pending.
        EngineObject.DontDestroyOnLoad(canvas.gameObject);
        DarkLayer.Create(canvas.transform);

        var panel = DefaultControls.CreatePanel(canvas.transform, "Panel", 36);
        // Title, note and n rows have n + 1 gaps between them, hence the extra Spacing. Two
        // accounts give 4 rows: 96 + 70 + 50 + 4 * 130 + 20 = 756.
        panel.rectTransform.sizeDelta = new Vector2(Width, 2 * Padding + TitleHeight + NoteHeight + rows.Count * (RowHeight + Spacing) + Spacing);
        var column = UI.Create<VerticalLayoutGroup>("Column", panel.transform);
        column.rectTransform.Stretch();
        column.padding = RectOffset.All(Padding);
        column.spacing = Spacing;
        column.childForceExpandHeight = false;

        var title = Sized(DefaultControls.CreateText(column.transform, "Sign in with " + ProviderIds.DisplayName(providerId), 52, "Title"), TitleHeight);
        title.fontStyle = Text.FontStyle.Bold;
        title.alignment = TextAnchor.MiddleCenter;
        var note = Sized(DefaultControls.CreateText(column.transform, "Local stand-in for " + providerId, 32, "Note"), NoteHeight);
        note.color = DefaultControls.HintColor;
        note.alignment = TextAnchor.MiddleCenter;
        foreach (var (label, choice) in rows)
        {
            var button = Sized(DefaultControls.CreateButton(column.transform, label), RowHeight);
            button.onClick.AddListener(() =>
            {
                EngineObject.Destroy(canvas.gameObject);
                // A repeated click is ignored here, where SetResult would throw.
                chosen.TrySetResult(choice);
            });
        }
        return chosen.Task;
    }

    /// <summary>
    /// Pins the height so the column does not stretch the element; the panel's computed height
    /// relies on this.
    /// </summary>
    static T Sized<T>(T component, float height) where T : Component
    {
        var element = component.gameObject.AddComponent<LayoutElement>();
        element.preferredHeight = height;
        element.flexibleHeight = 0;
        return component;
    }
}
