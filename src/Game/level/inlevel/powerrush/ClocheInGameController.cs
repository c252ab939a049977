using Bistro.Engine.Core;
using Bistro.Engine.Presentation;
using Bistro.Engine.Rendering;
using Bistro.Engine.Scenes;
using Bistro.Game.Base;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>
/// The power rush plane: it flies in above the board carrying the tier's powerups under its cloche,
/// lets them drop once in place, and flies off and goes when told the drop is complete.
/// </summary>
public sealed class ClocheInGameController : Component
{
    public const string TemplatePath = "Prefabs/PowerRush/NPCPlane";
    const float FlyDistance = 9f, FlyInTime = 0.9f, FlyOutTime = 0.7f, SlotSpacing = 0.9f;

    /// <summary>True once the plane is in place.</summary>
    public bool canDropItem;
    public Transform? holder;
    SpriteRenderer? lid;

    public static void Register()
    {
        if (Templates.Exists(TemplatePath)) return;
        Templates.Register(TemplatePath, Build);
    }

    static GameObject Build()
    {
        BoardLayers.Ensure();
        var go = new GameObject("NPCPlane");
        var controller = go.AddComponent<ClocheInGameController>();
        var look = ArtKit.Ui("gift_box");
        controller.lid = SpriteRenderer.Create(go.transform, look, Vector2.Zero, BoardLayers.Marks, 18, 0, 1.6f / Math.Max(0.01f, look.size.X), "Cloche");
        controller.holder = new GameObject("Holder", go.transform).transform;
        controller.holder.localPosition = new Vector3(0, -0.9f, 0);
        return go;
    }

    protected override void Start()
    {
        var place = transform.localPosition;
        transform.localPosition = place - new Vector3(FlyDistance, 0, 0);
        transform.TweenLocalMove(place, FlyInTime).SetEase(Ease.OutQuad).OnComplete(() => canDropItem = true);
    }

    /// <summary>The lid of tier <paramref name="powerRushLevel"/> (1-based): warmer for higher tiers.</summary>
    public void ChangeSkin(int powerRushLevel)
    {
        if (lid == null) return;
        lid.color = powerRushLevel switch { <= 1 => Color.white, 2 => Palette.butter, _ => Palette.tangerine };
    }

    /// <summary>One sprite per chosen piece, showing powerup i in the piece's colour under holder slot i.</summary>
    public List<GameObject> AddItemToCloche(List<ItemsTypes> powerups, List<Item> pieces)
    {
        var objects = new List<GameObject>();
        var parent = holder ?? transform;
        for (int i = 0; i < pieces.Count && i < powerups.Count; i++)
        {
            var sprite = ArtKit.HasPieceLook(powerups[i]) ? ArtKit.Piece(Math.Max(0, pieces[i].COLOR), powerups[i]) : null;
            float x = (i - (pieces.Count - 1) / 2f) * SlotSpacing;
            var renderer = SpriteRenderer.Create(parent, sprite, new Vector2(x, 0), BoardLayers.Marks, 17, 0,
                                                 sprite == null ? 1 : 0.9f / Math.Max(0.01f, sprite.size.X), $"Powerup {i}");
            objects.Add(renderer.gameObject);
        }
        return objects;
    }

    /// <summary>The plane flies off and is removed.</summary>
    public void OnDropComplete()
    {
        canDropItem = false;
        transform.TweenLocalMove(transform.localPosition + new Vector3(FlyDistance, 0, 0), FlyOutTime).SetEase(Ease.InQuad)
            .OnComplete(() => BoardSprites.Remove(gameObject));
    }
}
