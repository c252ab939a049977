using System.Numerics;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Engine.Scenes;
using Bistro.Engine.Services;
using Bistro.Game.Kit;

namespace Bistro.App;

/// <summary>
/// The window's message when the data folder cannot be used: a card with the reason and a close
/// button. Built from the art kit alone: with no data folder, neither the settings nor the language
/// table can be read, so the text is the console's line as it is.
/// </summary>
public static class DataFolderRefusalScene
{
    public const string Name = "DataFolderRefusal";
    public const string Title = "Bistro cannot start";
    const string CloseLabel = "Close";
    static readonly Vector2 CardSize = new(940, 760), MessageSize = new(820, 380), ButtonSize = new(420, 130);

    public static void Register(string message) => SceneManager.Register(Name, _ => Build(message));

    static void Build(string message)
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.backgroundColor = Palette.cocoa;
        var canvas = UI.CreateCanvas("Refusal Canvas");
        canvas.gameObject.AddComponent<QuitOnBackKey>();

        var card = ShellUi.Sliced(canvas.transform, "popup_frame", CardSize, "Card");
        card.rectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), CardSize, Vector2.Zero);
        var title = ShellUi.Label(card.transform, Title, TypeScale.Title, name: "Title");
        title.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(820, 110), new Vector2(0, -60));
        var text = ShellUi.Label(card.transform, message, TypeScale.Body, name: "Message");
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = TypeScale.Caption.size;
        text.resizeTextMaxSize = TypeScale.Body.size;
        text.rectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), MessageSize, new Vector2(0, 20));

        var face = ShellUi.Sliced(card.transform, "button_primary", ButtonSize, "CloseButton");
        face.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), ButtonSize, new Vector2(0, 60));
        var close = face.gameObject.AddComponent<Button>();
        close.pressedScale = 0.95f;
        close.onClick.AddListener(Application.Quit);
        ShellUi.Label(face.transform, CloseLabel, TypeScale.Button, name: "Label").rectTransform.Stretch(12, 14, 12, 0);
    }
}
