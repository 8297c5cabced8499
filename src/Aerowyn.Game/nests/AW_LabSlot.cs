using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Feedback;
using Aerowyn.Game.Save;

namespace Aerowyn.Game.Nests;

/// <summary>
/// One of the lab's three sockets. It holds an egg from the grid (hiding the egg's tile there) until it is
/// tapped, the carousel leaves the lab or the eggs are combined; it is never saved.
/// </summary>
public sealed class AW_LabSlot : Component
{
    // Plain state of the socket.
    public AW_EggItem? eggItem;
    public int labSocketID;
    public AW_EggItemSlot? eggItemSlot;

    public Image eggImage { get; set; } = null!;

    /// <summary>The socket's round face, tinted while an egg is dragged over it.</summary>
    public Image socketImage { get; set; } = null!;

    public Button button { get; set; } = null!;

    public Image whiteShadow { get; set; } = null!;

    public AW_NestManager nestManager { get; set; } = null!;

    /// <summary>No egg, or an egg of id 0.</summary>
    public bool IsEmpty => eggItem is not { eggID: not 0 };

    /// <summary>Gives the egg back to the grid when the socket is tapped (not while the egg is still popping in).</summary>
    public void RemoveEggItemClick()
    {
        if (RemoveEggItem())
        {
            ButtonFeedback.Play(button.Transform, "Click", ButtonFeedback.DefaultPunch);
        }
    }

    /// <summary>Gives the egg back quietly; <paramref name="force"/> does so even while its picture is animating.</summary>
    public bool RemoveEggItem(bool force = false)
    {
        if (AW_GameManager.instance.isChangingState)
        {
            return false;
        }

        Log.Info("Trying to remove egg item");
        if (IsEmpty || eggItemSlot is null || (!force && Tweens.IsTweening(eggImage.Transform)))
        {
            return false;
        }

        eggImage.Transform.KillTweens();
        eggItem = null;
        eggItemSlot.Show();
        eggItemSlot = null;
        Log.Info("Removed egg item");
        UpdateLabSlot();
        nestManager.CheckConsumeButton();
        return true;
    }

    /// <summary>Takes an egg and its tile.</summary>
    public void Take(AW_EggItem egg, AW_EggItemSlot tile)
    {
        eggItem = egg;
        eggItemSlot = tile;
        UpdateLabSlot();
        DisableEggRemoval();
    }

    public void UpdateLabSlot()
    {
        var picture = eggImage.Transform;
        picture.KillTweens();
        Tweens.KillTarget(whiteShadow);
        if (!IsEmpty)
        {
            Log.Info("There was an egg item!");
            eggImage.Sprite = Runtime.Game.Database.GetEgg(eggItem!.eggID)?.shopIcon;
            Fade(whiteShadow, 0.5f, 0.35f);
            picture.LocalScale = Vector3.Zero;
            picture.TweenScale(1f, 1.5f).SetEase(Ease.OutElastic).SetUnscaledTime();
            return;
        }

        Log.Info("There was no egg item!");
        Fade(whiteShadow, 0f, 0.35f);
        picture.TweenScale(0f, 0.35f).SetEase(Ease.InBack).SetUnscaledTime();
    }

    /// <summary>Keeps a tap from taking a just-placed egg straight back: the socket wakes after 0.5 s.</summary>
    public void DisableEggRemoval()
    {
        button.Interactable = false;
        Schedule("EnableRemoval", 0.5f, () => button.Interactable = true, realTime: true);
    }

    /// <summary>Back to rest: no highlight, a tappable socket, and any egg returned (the lab was left).</summary>
    public void ResetSocket()
    {
        Tweens.KillTarget(whiteShadow);
        whiteShadow.Color = whiteShadow.Color.WithAlpha(0);
        button.Interactable = true;
        RemoveEggItem(force: true);
    }

    protected override void OnEnable()
    {
        ResetSocket();
        button.OnClick.AddListener(RemoveEggItemClick);
    }

    protected override void OnDisable() => button.OnClick.RemoveListener(RemoveEggItemClick);

    static void Fade(Image image, float alpha, float seconds) =>
        Tweens.To(image, static i => i.Color.A, static (i, a) => i.Color = i.Color.WithAlpha(a), alpha, seconds).SetUnscaledTime();
}
