/*
 * Builds a row of five looping effects side by side, each in its own column with a caption at the
 * foot. Build works out the column width and a common size, then hands each helper a centre point
 * in root's local units, so the whole strip scales with the area. The burst, the popping piece,
 * the chef and the thrower are driven by Loop, which repeats a callback on an endless sequence,
 * while the flying piece uses an endless path tween. AddSprite and Label make the visible objects
 * and put them on their sorting layers.
 */
using System.Numerics;
using Bistro.Engine.Core;
using Bistro.Engine.Presentation;
using Bistro.Engine.Rendering;

namespace Bistro.App;

/// <summary>
/// A live strip of the presentation effects in the world: a looping particle burst, a piece flying a
/// Bézier path, a state machine popping a piece, a skeletal character waving, and pieces thrown off.
/// Each sits in its own column of the area, named below it; looping sequences drive them.
/// </summary>
public static class EffectsDemo
{
    const string Layer = "Pieces";
    const string LabelLayer = "UI";

    /// <summary>
    /// Particles and Thrower cycle through these with a modulo, so the list may grow freely.
    /// Entries 1 and 3 are also taken directly, for the flyer and the animated piece, so it must
    /// keep at least four colours.
    /// </summary>
    static readonly Color[] Tints =
    [
        new(0.92f, 0.26f, 0.28f), new(0.98f, 0.76f, 0.2f), new(0.3f, 0.78f, 0.36f), new(0.26f, 0.55f, 0.95f), new(0.7f, 0.4f, 0.9f),
    ];

    /// <summary>Builds the effects under <paramref name="parent"/> in <paramref name="area"/> (its local units).</summary>
    public static GameObject Build(Transform parent, Rect area)
    {
        var root = new GameObject("Effects demo", parent);
        // Half the smaller of column width and area height, so an effect fits both ways. An area
        // 10 wide and 3 high gives columns of 2 and a size of 1.
        float column = area.width / 5, size = MathF.Min(column, area.height) * 0.5f;
        // The half step puts the point in the middle of its column: with columns of 2 starting at
        // x = 0, index 0 gives 1 and index 4 gives 9. The height sits a little above the middle
        // because the caption takes the bottom.
        Vector3 Centre(int i) => new(area.x + (i + 0.5f) * column, area.y + area.height * 0.55f, 0);
        // The order must match the Centre indices passed to the helpers below, since a caption is
        // tied to its effect by index alone.
        string[] names = ["particles", "Bézier tween", "animator", "skeleton", "bodies"];
        for (int i = 0; i < names.Length; i++) Label(root.transform, names[i], new Vector3(Centre(i).X, area.y + 0.08f, 0), size * 0.3f);

        // Dividing the 64 pixels by size gives the pixels per unit that make the piece span size
        // units, so callers scale it relative to that.
        var piece = Sprite.Create(DemoArt.Piece(64, Color.white, "effect piece"), 64 / size);
        Particles(root.transform, Centre(0), size);
        BezierFlight(root.transform, Centre(1), size, column, piece);
        PoppingPiece(root.transform, Centre(2), piece);
        WavingChef(root.transform, Centre(3), size);
        Thrower(root.transform, Centre(4), size, piece);
        return root;
    }

    static void Particles(Transform parent, Vector3 at, float size)
    {
        var go = new GameObject("Burst", parent);
        go.transform.localPosition = at;
        var burst = go.AddComponent<ParticleSystem>();
        burst.loop = true;
        burst.duration = 0.8f;
        burst.bursts.Add(new ParticleBurst(0, 28));
        burst.emissionRate = 30;
        burst.startLifetime = new FloatRange(0.4f, 0.7f);
        // Speed, particle size and gravity are all multiples of size, so the burst keeps its
        // proportions in a small or large area.
        burst.startSpeed = new FloatRange(size * 1f, size * 2.2f);
        burst.startSize = new FloatRange(size * 0.16f, size * 0.3f);
        burst.startColor = new ColorRange(Color.white, new Color(1, 0.9f, 0.6f));
        // Particles fade to full transparency as they shrink to 0.3 of their starting size, so
        // they don't vanish abruptly at the end of their life.
        burst.endTint = new Color(1, 1, 1, 0);
        burst.endSizeFactor = 0.3f;
        burst.gravity = new Vector2(0, -size * 3);
        burst.sortingLayerName = Layer;
        int next = 0;
        // The interval equals the 0.8 second duration, so the colour moves on once per burst
        // cycle. The counter lives in the closure and is read before it is raised, so the first
        // colour is entry 0 and the sixth call returns to it.
        Loop(go, 0.8f, () => burst.tint = Tints[next++ % Tints.Length]);
    }

    static void BezierFlight(Transform parent, Vector3 at, float size, float column, Sprite piece)
    {
        // The path reaches 0.4 of a column to either side, which leaves a tenth of the column free
        // at each edge. The control points share the x of their nearest end but overshoot
        // vertically the opposite way, which bends the flight into an S.
        float half = column * 0.4f;
        var path = new BezierPath(at + new Vector3(-half, -size, 0), at + new Vector3(-half, size * 1.6f, 0),
                                  at + new Vector3(half, -size * 1.6f, 0), at + new Vector3(half, size, 0));
        // Thirteen dots mark the curve from 0 to 1 inclusive. The float divisor matters: integer
        // division would put the first twelve dots on the start point.
        for (int i = 0; i <= 12; i++)
        {
            var dot = AddSprite(parent, "Path dot", piece, new Color(1, 1, 1, 0.35f));
            dot.transform.localPosition = path.Evaluate(i / 12f);
            dot.transform.localScale = new Vector3(0.18f, 0.18f, 1);
        }
        var flyer = AddSprite(parent, "Flyer", piece, Tints[1]);
        flyer.transform.localScale = new Vector3(0.6f, 0.6f, 1);
        flyer.sortingOrder = 1;
        // The dots are placed in the parent's local space, but the tween is given world points, so
        // all four are converted here. The matrix is read once, so the parent must already be in
        // its final place.
        var world = parent.localToWorldMatrix;
        var worldPath = new BezierPath(Vector3.Transform(path.Start, world), Vector3.Transform(path.Control1, world),
                                       Vector3.Transform(path.Control2, world), Vector3.Transform(path.End, world));
        // Yoyo flies the same path back, so the endless loop has no jump from the end to the
        // start.
        flyer.transform.TweenPath(worldPath, 1.4f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
    }

    static void PoppingPiece(Transform parent, Vector3 at, Sprite piece)
    {
        // The piece widens to 1.08 while it flattens to 0.94, like breathing. First and last keys
        // are equal, so the loop closes without a jump.
        var idle = new AnimationClip("idle", 1, loop: true)
            .SetCurve("", AnimatedProperty.ScaleX, new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.5f, 1.08f), new Keyframe(1, 1)))
            .SetCurve("", AnimatedProperty.ScaleY, new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.5f, 0.94f), new Keyframe(1, 1)));
        // The pop ends at scale 1, full alpha and a whole turn of 360 degrees, which looks the
        // same as the idle start, so the return shows no snap.
        var pop = new AnimationClip("pop", 0.6f)
            .SetCurve("", AnimatedProperty.ScaleX, new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.25f, 1.5f), new Keyframe(0.6f, 1)))
            .SetCurve("", AnimatedProperty.ScaleY, new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.25f, 1.5f), new Keyframe(0.6f, 1)))
            .SetCurve("", AnimatedProperty.RotationZ, AnimationCurve.Linear((0, 0), (0.6f, 360)))
            .SetCurve("", AnimatedProperty.Alpha, new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.3f, 0.35f), new Keyframe(0.6f, 1)));
        var controller = new AnimatorController("demo piece");
        controller.AddParameter("pop", AnimatorControllerParameterType.Trigger);
        var idleState = controller.AddState("idle", idle);
        var popState = controller.AddState("pop", pop);
        idleState.AddTransition(popState).If("pop");
        // The pop plays to its end before blending back over 0.1 seconds. With a trigger every 1.6
        // seconds and a 0.6 second clip, that leaves roughly 0.9 seconds of idle between pops.
        popState.AddTransition(idleState).AtExitTime(1).WithDuration(0.1f);

        var sprite = AddSprite(parent, "Animated piece", piece, Tints[3]);
        sprite.transform.localPosition = at;
        var animator = sprite.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        Loop(sprite.gameObject, 1.6f, () => animator.SetTrigger("pop"));
    }

    static void WavingChef(Transform parent, Vector3 at, float size)
    {
        var coat = Sprite.Create(DemoArt.Tile(64, Color.white, "chef coat"), 64 / (size * 0.9f));
        var head = Sprite.Create(DemoArt.Piece(64, new Color(0.98f, 0.8f, 0.66f), "chef head"), 64 / (size * 0.7f));
        var hat = Sprite.Create(DemoArt.Tile(64, new Color(0.95f, 0.95f, 0.98f), "chef hat"), 64 / (size * 0.55f));
        var limb = Sprite.Create(DemoArt.Tile(32, new Color(0.9f, 0.9f, 0.94f), "chef arm"), 32 / (size * 0.22f));
        // Positions are relative to the named parent, so the head rests at -0.35 + 0.72 = 0.37 of
        // size above the chef's origin and carries the hat with it. The shoulder has no sprite: it
        // is a pivot, and turning it swings the arm that hangs below. The idle clip's head keys
        // repeat the 0.72 rest offset and must change along with it.
        var data = new SkeletonData("chef")
            .AddPart(new SkeletonPart("body", coat) { localPosition = new Vector3(0, -size * 0.35f, 0) })
            .AddPart(new SkeletonPart("head", head) { parent = "body", localPosition = new Vector3(0, size * 0.72f, 0), sortingOffset = 2 })
            .AddPart(new SkeletonPart("hat", hat) { parent = "head", localPosition = new Vector3(0, size * 0.42f, 0), sortingOffset = 3 })
            .AddPart(new SkeletonPart("shoulder", null) { parent = "body", localPosition = new Vector3(size * 0.42f, size * 0.3f, 0) })
            .AddPart(new SkeletonPart("arm", limb) { parent = "shoulder", localPosition = new Vector3(0, -size * 0.25f, 0), localScale = new Vector3(1, 2.2f, 1), sortingOffset = 1 })
            .AddAnimation(new AnimationClip("idle", 1.2f)
                .SetCurve("head", AnimatedProperty.PositionY, new AnimationCurve(new Keyframe(0, size * 0.72f), new Keyframe(0.6f, size * 0.78f), new Keyframe(1.2f, size * 0.72f)))
                .SetCurve("body", AnimatedProperty.ScaleY, new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.6f, 1.04f), new Keyframe(1.2f, 1))))
            .AddAnimation(new AnimationClip("wave", 1.2f)
                .SetCurve("shoulder", AnimatedProperty.RotationZ, new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.3f, 150), new Keyframe(0.55f, 110), new Keyframe(0.8f, 150), new Keyframe(1.2f, 0)))
                .SetCurve("head", AnimatedProperty.RotationZ, new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.4f, -12), new Keyframe(1.2f, 0))));
        var chef = new GameObject("Chef", parent);
        chef.transform.localPosition = at;
        var skeleton = chef.AddComponent<SkeletonAnimation>();
        skeleton.skeletonData = data;
        skeleton.sortingLayerName = Layer;
        skeleton.SetAnimation(0, "idle", true);
        Loop(chef, 3f, () =>
        {
            // Both calls use track 0: the wave replaces the idle, and the looping idle is queued
            // to follow it. The wave lasts 1.2 of the 3 seconds, so the chef idles for the other
            // 1.8.
            skeleton.SetAnimation(0, "wave", false);
            skeleton.AddAnimation(0, "idle", true);
        });
    }

    static void Thrower(Transform parent, Vector3 at, float size, Sprite piece)
    {
        var spawner = new GameObject("Thrower", parent);
        spawner.transform.localPosition = at;
        int thrown = 0;
        Loop(spawner, 0.35f, () =>
        {
            // Arguments are evaluated left to right, so the name uses the number before it is
            // raised and the tint uses that same number: "Thrown 6" gets entry 1.
            var sprite = AddSprite(spawner.transform, $"Thrown {thrown}", piece, Tints[thrown++ % Tints.Length]);
            sprite.transform.localScale = new Vector3(0.7f, 0.7f, 1);
            sprite.sortingOrder = 2;
            var body = sprite.gameObject.AddComponent<Body2D>();
            // With size 1 this gives a sideways speed within 1.92 and an upward speed from 4.8 to
            // 8. The gravity scale below also grows with size, so the arcs keep their shape.
            body.velocity = new Vector2(Bistro.Engine.Services.Random.Range(-1.2f, 1.2f), Bistro.Engine.Services.Random.Range(3f, 5f)) * size * 1.6f;
            body.angularVelocity = Bistro.Engine.Services.Random.Range(-360f, 360f);
            body.gravityScale = size * 1.2f;
        });
    }

    /// <summary>Calls <paramref name="action"/> at once and then every <paramref name="seconds"/>, as long as <paramref name="owner"/> lives.</summary>
    static void Loop(GameObject owner, float seconds, Action action) =>
        new Sequence().AppendCallback(action).AppendInterval(seconds).SetLoops(-1).SetTarget(owner);

    /// <summary>
    /// Sprites start with the same layer and default sorting order, so callers that need one in
    /// front, such as the flyer over its dots, raise sortingOrder afterwards.
    /// </summary>
    static SpriteRenderer AddSprite(Transform parent, string name, Sprite sprite, Color color)
    {
        var renderer = new GameObject(name, parent).AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.color = color;
        renderer.sortingLayerName = Layer;
        return renderer;
    }

    static void Label(Transform parent, string text, Vector3 at, float fontSize)
    {
        var label = new GameObject($"Label {text}", parent);
        label.transform.localPosition = at;
        var t = label.AddComponent<WorldText>();
        t.text = text;
        t.fontSize = fontSize;
        // Anchoring at the lower centre makes the given point the bottom middle of the text, so
        // captions of different lengths stay centred under their effects.
        t.anchor = TextAnchor.LowerCenter;
        t.color = new Color(1, 1, 1, 0.8f);
        t.sortingLayerName = LabelLayer;
    }
}
