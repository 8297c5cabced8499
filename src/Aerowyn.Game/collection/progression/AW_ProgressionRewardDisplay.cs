using System.Numerics;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Feedback;
using Aerowyn.Game.Services;

namespace Aerowyn.Game.Collection.Progression;

/// <summary>
/// One reward tower of the mastery road: locked until the dragon's score reaches its row, then collectable
/// once (crowns, a mystery egg, the dragon's own type of egg, or an egg of a given rarity), then collected.
/// </summary>
public sealed class AW_ProgressionRewardDisplay : Component
{
    public const float CollectedAlpha = 0.35f;
    public const float FoldSeconds = 0.35f;

    public enum Rank
    {
        Normal = 0,
        Bronze = 1,
        Silver = 2,
        Gold = 3,
        Platinum = 4,
        Diamond = 5,
        Master = 6,
    }

    // Plain state of the tower.
    public Rank rank;
    public AW_ProgressReward.RewardType rewardType;
    public AW_Dragon.DragonType dragonType;
    public int fillBarMinLimit;
    public int fillBarMaxLimit;
    public bool canCollect;
    public bool isCollected;
    public bool collectedButtonPressed;
    public int rewardIndex;

    /// <summary>The road's first tower: where every dragon starts, with nothing to collect.</summary>
    public bool isStart;
    public Vector3 scalePunch = ButtonFeedback.DefaultPunch;

    public AW_ProgressionManager progressionManager { get; set; } = null!;

    /// <summary>The road from this row to the next; its parent image is the empty track.</summary>
    public Image? fill { get; set; }

    public Image? fillBackground { get; set; }

    /// <summary>The point the road's segment starts from (the tower's centre); the progress marker hangs from it.</summary>
    public Engine.UI.Layout.RectTransform? segment { get; set; }

    public Label? progressTMP { get; set; }

    public Label? quantityTMP { get; set; }

    public Image towerImage { get; set; } = null!;

    public Image backgroundImage { get; set; } = null!;

    public Image arrowImage { get; set; } = null!;

    public GameObject crownReward { get; set; } = null!;

    public GameObject eggReward { get; set; } = null!;

    public Image eggImage { get; set; } = null!;

    /// <summary>The name of the reward under its picture.</summary>
    public Label? rewardNameTMP { get; set; }

    public GameObject collectedMark { get; set; } = null!;

    public CanvasGroup collectedCanvasGroup { get; set; } = null!;

    public Button collectButton { get; set; } = null!;

    /// <summary>The words on a reward that waits to be collected.</summary>
    public GameObject? collectHint { get; set; }

    /// <summary>The rank this tower closes, shown beside it.</summary>
    public Label? rankTMP { get; set; }

    public void UpdateDisplay()
    {
        if (isStart)
        {
            crownReward.SetActive(false);
            eggReward.SetActive(false);
            return;
        }

        bool crowns = rewardType == AW_ProgressReward.RewardType.Crowns;
        crownReward.SetActive(crowns);
        eggReward.SetActive(!crowns);
        if (!crowns && EggPicture() is { } picture)
        {
            eggImage.Sprite = picture;
        }

        if (rewardNameTMP is not null)
        {
            rewardNameTMP.Text = progressionManager.RewardName(rewardType, dragonType);
        }

        collectHint?.SetActive(canCollect && !isCollected);
    }

    public void OnCollectButtonPressed()
    {
        if (AW_GameManager.instance.isChangingState)
        {
            return;
        }

        ButtonClickAnimation(towerImage.Transform, scalePunch);
        if (!canCollect || isCollected || collectedButtonPressed)
        {
            return;
        }

        collectedButtonPressed = true;
        isCollected = true;
        Fold();
        towerImage.Color = Engine.Mathematics.ColorF.White;
        collectHint?.SetActive(false);
        progressionManager.Collect(this);
        if (rank != Rank.Normal)
        {
            UnlockRankAchievement();
        }
    }

    public void PlayPickupSound() => AW_AudioManager.instance.PlayAudioClip("Pickup");

    /// <summary>The click of a tower: an error when locked, a fanfare when it pays, a click once collected.</summary>
    public void ButtonClickAnimation(Transform target, Vector3 punch)
    {
        string clip = !canCollect ? "Error" : isCollected ? "Click" : "Success_2";
        ButtonFeedback.Play(target, clip, punch);
    }

    /// <summary>The game services ignore repeats, so a rank already paid can be reported again.</summary>
    public void UnlockRankAchievement()
    {
        if (rank != Rank.Normal)
        {
            AW_GameServicesManager.instance.UnlockAchievement(AW_Achievements.MasteryRank((int)rank));
        }
    }

    protected override void OnEnable() => collectButton.OnClick.AddListener(OnCollectButtonPressed);

    protected override void OnDisable() => collectButton.OnClick.RemoveListener(OnCollectButtonPressed);

    Sprite? EggPicture()
    {
        if (rewardType == AW_ProgressReward.RewardType.MisteryEgg)
        {
            return progressionManager.misteryEggSprite;
        }

        int id = ProgressionRoad.RewardEggID(rewardType, dragonType);
        return progressionManager.Database.GetEgg(id)?.shopIcon;
    }

    /// <summary>The card folds shut and opens again collected.</summary>
    void Fold()
    {
        foreach (var part in (Transform[])[eggReward.Transform.Parent!, backgroundImage.Transform])
        {
            part.KillTweens();
            part.TweenScaleY(0f, FoldSeconds).SetEase(Ease.InBack).SetUnscaledTime();
            var unfold = part.TweenScaleY(1f, FoldSeconds).SetDelay(FoldSeconds).SetEase(Ease.OutBack).SetUnscaledTime();
            if (part == backgroundImage.Transform)
            {
                unfold.OnStart(ShowCollected);
            }
        }
    }

    void ShowCollected()
    {
        collectedMark.SetActive(true);
        collectedCanvasGroup.Alpha = CollectedAlpha;
    }
}
