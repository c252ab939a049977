/*
 * Lays out the developer page as one column of cards and hands the controls that change to a
 * DeveloperPageView. This class only creates the controls; the view attaches the button handlers,
 * runs the operations and writes the texts. Each card helper returns the controls the view needs,
 * and Build stores them in its fields.
 */
using System.Numerics;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using static Bistro.App.ShowcaseStyle;

namespace Bistro.App;

/// <summary>
/// The "developer" page, for the backend's operators: the news uploader and the index tool on the game's backend
/// (in this process, or the game server that --server names), with the news read from the JSON file its field names.
/// Laid out on the 1080 x 1920 reference canvas.
/// </summary>
public static class DeveloperPage
{
    /// <summary>The news file the field starts with (--news-file); empty when null.</summary>
    public static string? NewsFile { get; set; }

    /// <summary>
    /// A null newsFile leaves the path field empty, and the operator then types a path.
    /// </summary>
    public static DeveloperPageView Build(string? newsFile)
    {
        SortingLayers.Set(["Background", SortingLayers.Default, "Pieces", "UI"]);
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.backgroundColor = Background;
        camera.gameObject.AddComponent<QuitOnBackKey>();

        var canvas = UI.CreateCanvas("Developer Canvas");
        var page = Column(canvas.transform, 28, "Developer tools");
        Fill(page);
        page.padding = new RectOffset(40, 40, 40, 40);
        page.childForceExpandHeight = false;

        // The view's Start and Update use these fields without testing for null, so all of them
        // must be assigned here before either runs.
        var view = page.gameObject.AddComponent<DeveloperPageView>();
        Sized(Label(page.transform, "Developer tools", 64, bold: true), height: 80);
        Sized(Label(page.transform, "The backend answers Upload, Delete and Index only in an administrator's session.", SmallSize, color: Hint), height: 50);
        view.backendLine = BackendCard(page.transform);
        (view.newsField, view.topicsLine) = NewsCard(page.transform, newsFile ?? "");
        (view.uploadButton, view.deleteButton, view.indexButton) = Buttons(page.transform);
        (view.statusLine, view.logText) = LogCard(page.transform);
        return view;
    }

    /// <summary>
    /// The label starts empty because the view's Update writes the backend's place and the player
    /// id into it, and rewrites it only when that text changes.
    /// </summary>
    static Text BackendCard(Transform page)
    {
        var body = Card(page, "Backend", 300);
        var line = Label(body, "", SmallSize);
        Fill(line);
        return line;
    }

    /// <summary>
    /// The hint under the field is also the result line: pressing Upload or Delete replaces it with
    /// the topics read, or with the reason none were.
    /// </summary>
    static (InputField field, Text topics) NewsCard(Transform page, string newsFile)
    {
        var column = Column(Card(page, "News file", 320), 20);
        column.childForceExpandHeight = false;
        Fill(column);
        var field = Sized(DefaultControls.CreateInputField(column.transform, "Path of a JSON array of news records"), height: 100);
        field.text = newsFile;
        var topics = Sized(Label(column.transform, "Upload and Delete read the file first.", SmallSize, color: Hint), height: 80);
        return (field, topics);
    }

    /// <summary>
    /// The buttons do nothing until the view's Start adds their listeners. The view disables all
    /// three together while an operation runs.
    /// </summary>
    static (Button upload, Button delete, Button index) Buttons(Transform page)
    {
        var row = Sized(Row(page, 30, "Operations"), height: 110);
        return (DefaultControls.CreateButton(row.transform, "Upload", "Upload"),
                DefaultControls.CreateButton(row.transform, "Delete", "Delete"),
                DefaultControls.CreateButton(row.transform, "Index", "Index"));
    }

    static (Text status, Text log) LogCard(Transform page)
    {
        var body = Card(page, "Log");
        var status = Label(body, "Ready.", BodySize, bold: true);
        // The status is a strip 100 units high along the top of the card, as wide as the card.
        status.rectTransform.Place(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, 100), Vector2.Zero);
        var log = Label(body, "", SmallSize, color: Hint, alignment: TextAnchor.UpperLeft);
        // The 120 keeps the log below the 100-unit status, with a gap of 20.
        log.rectTransform.Stretch(0, 0, 0, 120);
        // Log messages are shown literally, so markup characters in one cannot change how the log
        // looks.
        log.supportRichText = false;
        // Lines that do not fit are cut off at the bottom, where the oldest are, since the view
        // puts the newest first.
        log.verticalOverflow = Text.VerticalWrapMode.Truncate;
        return (status, log);
    }
}
