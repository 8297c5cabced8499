namespace Aerowyn.Game.Flight.Skills;

/// <summary>
/// Counts whole turns of the Follow dragon: each crossing of the ±threshold boundary is a step in the direction of
/// the turn, two steps one way make a turn, and swinging back takes a step off again.
/// </summary>
public static class SpinCounter
{
    /// <summary>
    /// One held frame at rotation <paramref name="r"/> (degrees in (−180, 180]): +2 when a counter-clockwise turn has
    /// just completed, −2 for a clockwise one, else 0. Updates the last angle and the step count.
    /// </summary>
    public static int Step(ref float lastAngle, ref float steps, float r, float threshold)
    {
        if (MathF.Abs(r) > threshold && MathF.Abs(lastAngle) <= threshold)
        {
            steps += MathF.Sign(r - lastAngle);
        }
        else if (MathF.Abs(r) < threshold && MathF.Abs(lastAngle) >= threshold)
        {
            steps += MathF.Sign(r - lastAngle);
        }

        int turn = 0;
        if (MathF.Abs(steps) == 2f)
        {
            turn = steps > 0 ? 2 : -2;
            steps = 0f;
        }

        lastAngle = r;
        return turn;
    }
}
