using Aerowyn.Engine.Core;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Tweening;

namespace Aerowyn.Game.Course.Pickups;

/// <summary>
/// A stellar donut bobbing over (or under) its tower, tagged "Donut". The bob runs between the local heights
/// <see cref="fromY"/> and <see cref="toY"/>, whose sign the column sets for the tower that carries it. Taking
/// it into the save comes with the pickups' own work; until then <see cref="DestroyDonut"/> only removes it.
/// </summary>
public sealed class AW_StellarDonutDisplay : Component
{
#pragma warning disable SA1401 // parts and bob set by the column template
    public SpriteRenderer picture = null!;
    public CoursePictures pictures = null!;
    public float fromY = 2f;
    public float toY = 2.3f;
    public float duration = 1.2f;
#pragma warning restore SA1401

    public void EnableDonut()
    {
        picture.Sprite = pictures.StellarDonut;
        GameObject.SetActive(true);
        Transform.CompleteTweens();
        Transform.TweenLocalPositionY(toY, duration).From(fromY).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    public void DisableDonut()
    {
        Transform.KillTweens();
        GameObject.SetActive(false);
    }

    /// <summary>Placeholder for taking the donut: removes it once; the donut is granted with the pickups' work.</summary>
    public void DestroyDonut()
    {
        if (GameObject.ActiveInHierarchy)
        {
            DisableDonut();
        }
    }
}
