using BenchmarkDotNet.Attributes;
using Bistro.Game.Social;
using Bistro.Platform;

namespace Bistro.Bench;

/// <summary>
/// One headless frame of the clan chat scrolling through 500 text messages: on the chat list, which binds the rows in
/// view to a few reused row objects, and, for comparison, with a row object made and bound for every message.
/// </summary>
public class ChatListBench : HostBenchmark
{
    const int Messages = 500;
    const float Step = 37;

    [Params(true, false)]
    public bool Reused { get; set; }

    RectTransform content = null!;
    float room;
    int frame;

    protected override void Build()
    {
        Screen.SetSize(1080, 1920);
        Bistro.Game.Kit.LanguageManager.Instance.LoadBuiltInTable();
        var canvas = UI.CreateCanvas("Bench canvas");
        var panel = ClanChatPanel.Build(canvas.transform);
        var list = panel.chatList!;
        content = list.scroll!.content!;
        for (int i = 0; i < Messages; i++)
        {
            var text = i % 3 == 0 ? "A longer message that wraps over two lines of the bubble, number " + i : "message " + i;
            var entry = new ChatEntry(new ChatMessageInfo(new BackendChatMessage("m" + i, "room", 1 + i % 4, text, 0), "Cook " + i % 4, ""), ChatRowKind.OtherMessage);
            panel.heights!.Measure(entry);
            list.Append(entry);
        }
        list.Layout();
        if (!Reused)
        {
            list.scroll.enabled = false;
            foreach (var entry in list.Entries)
            {
                var row = ChatRowBuilder.Make(entry.Kind, content);
                row.Rect.Place(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, entry.Height), new Vector2(0, -entry.Top));
                row.Bind(entry, panel);
            }
        }
        room = content.rect.height - list.scroll.viewport!.rect.height;
        Host.Tick(2);
    }

    [Benchmark(Description = "chat scroll frame 500 messages")]
    public void Frame()
    {
        float y = (++frame * Step) % (2 * room);
        content.anchoredPosition = new Vector2(0, y <= room ? y : 2 * room - y);
        Host.Tick();
    }
}
