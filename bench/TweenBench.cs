/*
 * Measures one headless tick while 500 sprites are each driven by a tween of their own. Build sets
 * up the camera, the sprites and the tweens once, and Frame then only ticks the host.
 */
using BenchmarkDotNet.Attributes;

namespace Bistro.Bench;

/// <summary>The headless frame cost of 500 running tweens (moves, scales, fades and turns, looping) on 500 sprites.</summary>
public class TweenBench : HostBenchmark
{
    const int Tweens = 500;

    protected override void Build()
    {
        new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>().orthographicSize = 5;
        var sprite = Sprite.Create(Texture.FromPixels(32, 32, new byte[32 * 32 * 4], "piece"), 32 / 0.3f);
        for (int i = 0; i < Tweens; i++)
        {
            var go = new GameObject($"tweened {i}");
            // A grid of 20 columns and 25 rows: sprite 499 is in column 19, row 24, at about
            // (2.25, 4.14), within the camera's half height of 5.
            go.transform.position = new Vector3(-2.5f + i % 20 * 0.25f, -4.5f + i / 20 * 0.36f, 0);
            var renderer = go.AddComponent<SpriteRenderer>();
            renderer.sprite = sprite;
            Tween tween = (i % 4) switch
            {
                0 => go.transform.TweenMove(go.transform.position + new Vector3(0.2f, 0.3f, 0), 0.8f),
                1 => go.transform.TweenScale(1.4f, 0.6f),
                2 => renderer.TweenFade(0.2f, 0.7f),
                _ => go.transform.TweenLocalRotateZ(360, 1.2f).SetEase(Ease.Linear),
            };
            // Endless loops keep the tweens from finishing, so later ticks carry the same load as
            // the first.
            tween.SetLoops(-1, LoopType.Yoyo);
        }
    }

    [Benchmark(Description = "tweens 500 running")]
    public void Frame() => Host.Tick();
}
