using Aerowyn.Engine.Art;
using Aerowyn.Engine.Core;

namespace Aerowyn.Game.Store;

/// <summary>The store's pictograms of one runtime, each painted the first time the screen asks for it.</summary>
public sealed class StoreIcons
{
    readonly Dictionary<string, Sprite> painted = new(StringComparer.Ordinal);

    public static StoreIcons For(Runtime runtime) => runtime.Services.GetOrAdd(() => new StoreIcons());

    public Sprite Get(string name)
    {
        if (!painted.TryGetValue(name, out var sprite))
        {
            sprite = Sprite.Whole(new Texture("StoreIcon_" + name, StoreIconPainter.Paint(name)));
            painted[name] = sprite;
        }

        return sprite;
    }
}
