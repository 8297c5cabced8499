using Aerowyn.Engine.Core;

namespace Aerowyn.Game.Course.Galaxy;

/// <summary>Far galaxies behind the space world: each time it is shown, a random handful of them (repeats allowed) appear.</summary>
public sealed class AW_RivuzAdideGalaxyGalaxyManager : Component
{
    public List<GameObject> galaxies = [];
    public int galaxyDensity = 10;

    protected override void OnEnable()
    {
        foreach (var galaxy in galaxies)
        {
            galaxy.SetActive(false);
        }

        for (int i = 0; i < galaxyDensity && galaxies.Count > 0; i++)
        {
            galaxies[Random.Range(0, galaxies.Count)].SetActive(true);
        }
    }
}
