using Aerowyn.Engine.Core;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Tweening;

namespace Aerowyn.Game.Course.Decorations;

/// <summary>
/// Towers that pulse between two transparencies for ever, starting when the column is made. The pulse reaches the
/// shaft pieces hung under each picture too.
/// </summary>
public sealed class AW_GhostTower : Component
{
    public SpriteRenderer spriteRendererTop = null!;
    public SpriteRenderer spriteRendererBottom = null!;
    public float alphaFrom = 1f;
    public float alphaTarget = 0.6f;
    public float duration = 1.6f;
    public Ease easeType = Ease.InOutSine;

    readonly List<SpriteRenderer> pieces = [];

    /// <summary>The pictures' transparency now.</summary>
    public float alpha { get; private set; } = 1f;

    protected override void Awake()
    {
        spriteRendererTop.GameObject.GetComponentsInChildren(pieces, includeInactive: true);
        spriteRendererBottom.GameObject.GetComponentsInChildren(pieces, includeInactive: true);
        alpha = alphaFrom;
        Tweens.To(this, static g => g.alpha, static (g, a) => g.alpha = a, alphaTarget, duration).From(alphaFrom).SetEase(easeType).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void LateUpdate()
    {
        for (int i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            piece.Color = piece.Color with { A = alpha };
        }
    }
}
