using Aerowyn.Engine.Art;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Rendering;

namespace Aerowyn.Game.Course.Decorations;

/// <summary>A carved head on a column that shows one of its faces, drawn anew each time the column is shown.</summary>
public sealed class AW_TileTotemHead : Component
{
    public SpriteRenderer _spriteRenderer = null!;
    public Sprite[] _sprites = [];

    protected override void OnEnable()
    {
        if (_sprites.Length > 0)
        {
            _spriteRenderer.Sprite = _sprites[Random.Range(0, _sprites.Length)];
        }
    }
}
