using System.Numerics;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;

namespace Aerowyn.Game.Course.Galaxy;

/// <summary>
/// The asteroids around a space column: each time the column is rebuilt, as many show as the difficulty calls for
/// (by its curve, up to all of them), each picked at random, sized, turned and dressed anew.
/// </summary>
public sealed class AW_RivuzAdideGalaxyAsteroidsManager : Component
{
    public AW_Tile tile = null!;
    public List<AW_RivuzAdideGalaxyAsteroid> asteroids = [];
    public Vector3 initialScale = new(0.1f, 0.1f, 0.1f);
    public Curve asteroidsCurve = Curve.Constant(1f);
    public Sprite[] asteroidSprites = [];

    protected override void OnEnable()
    {
        foreach (var asteroid in asteroids)
        {
            asteroid.GameObject.SetActive(false);
        }

        if (asteroids.Count == 0 || asteroidSprites.Length == 0)
        {
            return;
        }

        int score = tile.manager is null ? 0 : tile.difficultyScore;
        int n = Math.Min((int)Math.Round(asteroidsCurve.Evaluate(score)), asteroids.Count);
        for (int i = 0; i < n; i++)
        {
            var asteroid = asteroids[Random.Range(0, asteroids.Count)];
            asteroid.Transform.LocalScale = initialScale * Random.Range(0.5f, 1.5f);
            asteroid.Transform.LocalRotation = Random.Range(0f, 360f);
            asteroid.spriteRenderer.Sprite = asteroidSprites[Random.Range(0, asteroidSprites.Length)];
            asteroid.GameObject.SetActive(true);
        }
    }
}
