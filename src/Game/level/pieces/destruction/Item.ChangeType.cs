using System.Collections;
using Bistro.Engine.Rendering;
using Bistro.Game.Base;
using Bistro.Game.Kit;
using Bistro.Game.Services;

namespace Bistro.Game.Level;

/// <summary>Turning a piece into its next kind.</summary>
public sealed partial class Item
{
    /// <summary>Turns the piece into its <see cref="nextType"/> once it has appeared; an exception is reported and the piece keeps its kind.</summary>
    public void ChangeType(bool allowDetonationInCurrFall, bool bDueToChocoRainbow)
    {
        try
        {
            RendererEnable(true);
            if (allowDetonationInCurrFall) square?.ClearLastHitMoveID();
            bChangeTypeDueToChocoRainbow = bDueToChocoRainbow;
            StartCoroutine(ChangeTypeCor());
        }
        catch (Exception e)
        {
            ReportChangeTypeIssue(e);
        }
    }

    static void ReportChangeTypeIssue(Exception e) =>
        EventsManager.Instance?.LogEvent("event_report_issue", new Parameter[]
        {
            new Parameter("issue_name", "Item-ChangeType"),
            new Parameter("stack_trace", e.StackTrace ?? ""),
            new Parameter("message", e.Message),
        });

    IEnumerator ChangeTypeCor()
    {
        if (nextType == ItemsTypes.EXPLOSIVE)
        {
            PlayDestroyAnimation("appear");
            SoundBase.PlayOneShot(SoundBase.Instance?.appearExplosive, 1);
        }
        else if (nextType != ItemsTypes.INGREDIENT && (int)nextType is >= 1 and <= 7)
        {
            PlayDestroyAnimation("appear");
            SoundBase.PlayOneShot(SoundBase.Instance?.appearStipedColorRainbow, 1);
        }
        while (!appeared) yield return null;
        if (nextType == ItemsTypes.NONE) yield break;
        currentType = debugType = nextType;
        nextType = ItemsTypes.NONE;
        ChangePopwerType(currentType);
    }

    /// <summary>The still look of a powerup kind (the first colour's for colour-bound kinds); null for other kinds.</summary>
    public static Sprite? GetSprite(int color, ItemsTypes type) => type switch
    {
        ItemsTypes.VERTICAL_STRIPPED or ItemsTypes.HORIZONTAL_STRIPPED or ItemsTypes.EXPLOSIVE or ItemsTypes.RAINBOW
            or ItemsTypes.FIRECRACKER or ItemsTypes.TNT => ArtKit.Piece(0, type),
        _ => null,
    };

    /// <summary>Shows the look of a powerup kind and its idle motion.</summary>
    public void ChangePopwerType(ItemsTypes type)
    {
        ShowLook();
        KeepIdling();
    }

    /// <summary>Stores the drag direction and sets the next kind to the stripe along its larger component.</summary>
    public void SetStrippedExtra(Vector2 dir)
    {
        moveDirection = dir;
        nextType = Math.Abs(dir.X) > Math.Abs(dir.Y) ? ItemsTypes.HORIZONTAL_STRIPPED : ItemsTypes.VERTICAL_STRIPPED;
    }

}
