using Aerowyn.Game.Data;

namespace Aerowyn.Game.Collection.Selection;

/// <summary>
/// The carousel's arithmetic: a circular list shown through three slots (the centre one selected) and
/// the rule that turns a released drag into a swipe to the next or previous dragon, or a spring back.
/// </summary>
public static class DragonSelectionCarousel
{
    /// <summary>World units between two neighbouring slots.</summary>
    public const float SlotSpacing = 10f;

    public enum Swipe
    {
        SpringBack,

        /// <summary>The finger moved left: the dragon after the centre one comes in.</summary>
        Next,

        /// <summary>The finger moved right: the dragon before the centre one comes in.</summary>
        Previous,
    }

    /// <summary><paramref name="index"/> brought into 0..count − 1 around the circle.</summary>
    public static int Wrap(int index, int count) => count <= 0 ? 0 : ((index % count) + count) % count;

    /// <summary>The place of <paramref name="dragon"/> in the list, or 0 when it is not there.</summary>
    public static int IndexOf(IReadOnlyList<AW_Dragon> dragons, AW_Dragon? dragon)
    {
        for (int i = 0; dragon is not null && i < dragons.Count; i++)
        {
            if (dragons[i].id == dragon.id)
            {
                return i;
            }
        }

        return 0;
    }

    /// <summary>The camera offset a drag has reached: pixels moved (press minus now) times the sensibility.</summary>
    public static float DragOffset(float pressX, float currentX, float sensibility) => (pressX - currentX) * sensibility;

    /// <summary>How a drag released at <paramref name="endX"/> ends: a swipe once its offset reaches the threshold.</summary>
    public static Swipe Decide(float pressX, float endX, float sensibility, float percentThreshold)
    {
        float d = DragOffset(pressX, endX, sensibility);
        if (MathF.Abs(d) < percentThreshold)
        {
            return Swipe.SpringBack;
        }

        return d > 0 ? Swipe.Next : Swipe.Previous;
    }
}
