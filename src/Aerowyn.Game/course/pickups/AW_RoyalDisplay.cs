using Aerowyn.Engine.Physics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Game.Data;

namespace Aerowyn.Game.Course.Pickups;

/// <summary>
/// The royal a column carries: one of the world's royals standing on (or hanging under) its tower, with a hit box
/// tagged "Royal". Its look is set up here; blinking, hovering and panicking come with the pickups' own work.
/// </summary>
public sealed class AW_RoyalDisplay : Engine.Core.Component
{
#pragma warning disable SA1401 // parts set by the column template
    public SpriteRenderer picture = null!;
    public CoursePictures pictures = null!;
    public BoxCollider boxCollider = null!;
    public AW_Royal? royal;
#pragma warning restore SA1401

    public void EnableRoyal()
    {
        var royals = CourseRun.Mode?.currentWorld?.royals;
        if (royals is null || royals.Count == 0)
        {
            return;
        }

        royal = royals[Random.Range(0, royals.Count)];
        GameObject.SetActive(true);
        Setup();
    }

    public void DisableRoyal() => GameObject.SetActive(false);

    /// <summary>Dresses the display as its royal: picture, its offset and scale, drawing order and hit box.</summary>
    public void Setup()
    {
        if (royal is not { } r)
        {
            return;
        }

        picture.Sprite = pictures.Royal(r, blink: false);
        picture.Transform.LocalPosition = r.transformOffset;
        picture.Transform.LocalScale = r.transformScale;
        picture.SortingOrder = CourseSorting.Pickups + r.layer;
        boxCollider.Offset = r.offset;
        boxCollider.Size = r.size;
    }
}
