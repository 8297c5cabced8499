/*
 * Drives one quest card through three faces (quest, collect, collected), of which Show keeps one
 * active. OnEnable calls Refresh, which rebuilds the card from activeQuest, so the owner must
 * assign that field before it activates the card. The end of the fill tween calls FlipPanel, which
 * folds a completed quest over to the collect face and wakes the button. A press then folds on to
 * the collected face and hands the quest to the quests manager, which pays it. Folds and fill run
 * on unscaled time, and Refresh kills them before it starts afresh.
 */
using System.Globalization;
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow.Feedback;
using Aerowyn.Game.Save;
using Aerowyn.Game.Services;
using Aerowyn.Platform.Localization;

namespace Aerowyn.Game.Quests;

/// <summary>
/// One quest card: the quest with its progress bar and reward; once complete it flips over to offer its
/// crowns, and once collected it folds into a quiet "collected" face. A card with no quest shows that face.
/// </summary>
public sealed class AW_ActiveQuestDisplay : Component
{
    public const float FoldSeconds = 0.35f;
    public const float FillSeconds = 1f;
    public const float CollectedAlpha = 0.5f;

    public AW_ActiveQuest? activeQuest;
    public AW_QuestsManager? questManager;
    public AW_Quest? quest;
    /// <summary>
    /// Latches on the first accepted press, so one quest is handed over once; Refresh clears it for
    /// the next.
    /// </summary>
    public bool collectButtonPressed;
    public Vector3 scalePunch = ButtonFeedback.DefaultPunch;
    public ColorF accentColor = new(1, 0.9529412f, 0.8901961f, 1);
    public ColorF halfColor = new(1, 0.9529412f, 0.8901961f, 0.29411766f);
    public ColorF quarterColor = new(1, 0.9529412f, 0.8901961f, 0.13725491f);

    public RectTransform questPanel { get; set; } = null!;

    public RectTransform collectPanel { get; set; } = null!;

    public RectTransform collectedPanel { get; set; } = null!;

    public Image questImage { get; set; } = null!;

    public Label descriptionTMP { get; set; } = null!;

    public Image progressFillImage { get; set; } = null!;

    /// <summary>The clip that shows <see cref="maskedProgressTMP"/> only over the filled part of the bar.</summary>
    public RectTransform progressMask { get; set; } = null!;

    public Label maskedProgressTMP { get; set; } = null!;

    public Label unmaskedProgressTMP { get; set; } = null!;

    public Image crownsImage { get; set; } = null!;

    public Label crownsTMP { get; set; } = null!;

    public Image roundedBackground { get; set; } = null!;

    public Button collectButton { get; set; } = null!;

    public Label collectButtonCrownsTMP { get; set; } = null!;

    public Image overlay { get; set; } = null!;

    public CanvasGroup canvasGroup { get; set; } = null!;

    public Label collectRewardsTMP { get; set; } = null!;

    public Label questCompletedTMP { get; set; } = null!;

    public Label collectedTMP { get; set; } = null!;

    /// <summary>One star per difficulty step (easy one, hard three).</summary>
    public Image[] difficultyStars { get; set; } = [];

    /// <summary>The card's place in the list: the collect animation's particles start here.</summary>
    public RectTransform cardRect => roundedBackground.RectTransform;

    ILocalization Localization => Runtime.Services.Get<ILocalization>();

    /// <summary>Only a completed quest turns over to its collect face, with the button awake once it has.</summary>
    public void FlipPanel()
    {
        // The pattern also fails on a null activeQuest, so both an empty card and an unfinished
        // quest stay on their face.
        if (activeQuest is not { completed: true })
        {
            return;
        }

        AW_AudioManager.instance.PlayAudioClip("Success_1");
        // The button sleeps through the whole turn: 0.35 s to shut, 0.35 s of delay and 0.35 s to
        // open, about 1.05 s in all.
        Fold(questPanel, collectPanel, () => collectButton.Interactable = true);
    }

    public void OnCollectButtonPressed()
    {
        // Sound and punch come before the guard, so a press that is refused below still gets its
        // feedback.
        AW_AudioManager.instance.PlayAudioClip("Win");
        ButtonFeedback.Play(collectButton.Transform, "Click", scalePunch);
        if (collectButtonPressed || activeQuest is null || questManager is null)
        {
            return;
        }

        // The latch is set before anything is handed over, so another press during the fold stops
        // at the guard above.
        collectButtonPressed = true;
        collectButton.Interactable = false;
        // The dimming waits for the swap, so the collect face folds away at full opacity and only
        // the collected face appears at 0.5.
        Fold(collectPanel, collectedPanel, null, () => canvasGroup.Alpha = CollectedAlpha);
        // The card passes itself because the manager starts the crowns at cardRect and schedules
        // PlayCrownSound on it.
        questManager.CollectQuest(this, activeQuest);
    }

    public void PlayCrownSound() => AW_AudioManager.instance.PlayAudioClip("Pickup");

    /// <summary>Fills the card from its quest (or its absence).</summary>
    public void Refresh()
    {
        // The fill tween is registered under the image, so it is killed by that key. Left running,
        // an old fill would end in FlipPanel and turn the newly filled card.
        Tweens.KillTarget(progressFillImage);
        questPanel.Transform.KillTweens();
        collectPanel.Transform.KillTweens();
        collectedPanel.Transform.KillTweens();
        // A fold killed half way leaves its face squashed in Y, so all three scales are put back.
        questPanel.Transform.LocalScale = Vector3.One;
        collectPanel.Transform.LocalScale = Vector3.One;
        collectedPanel.Transform.LocalScale = Vector3.One;
        canvasGroup.Alpha = 1;
        overlay.Color = ColorF.Clear;
        collectRewardsTMP.Text = Localization.Translate(QuestTerms.CollectRewards);
        questCompletedTMP.Text = Localization.Translate(QuestTerms.QuestCompleted);
        collectedTMP.Text = Localization.Translate(QuestTerms.Collected);
        collectButton.Interactable = false;
        collectButtonPressed = false;

        // The record can be missing even when activeQuest is set, so the code below tests the two
        // separately.
        quest = activeQuest is null ? null : AW_PersistenceManager.instance.GetQuest(activeQuest.questID);
        if (quest is not null)
        {
            // Quest icons may still be waiting to be painted behind the title.
            Runtime.Game.Art.EnsureFor(Runtime.Game.Database, quest);
        }

        if (activeQuest is null)
        {
            Show(collectedPanel);
            canvasGroup.Alpha = CollectedAlpha;
            return;
        }

        Show(questPanel);
        int objective = Objective(quest, activeQuest.difficulty);
        questImage.Sprite = quest?.icon;
        questImage.GameObject.SetActive(quest?.icon is not null);
        if (quest is not null)
        {
            // The parameter is set before Translate so that the description can take the
            // objective's number from it.
            Localization.Parameters.Set(LocalizationParameters.QuestsAux, objective.ToString(CultureInfo.InvariantCulture));
            descriptionTMP.Text = Localization.Translate(quest.localizedDescription);
        }
        else
        {
            descriptionTMP.Text = "";
        }

        for (int i = 0; i < difficultyStars.Length; i++)
        {
            // The enum value is the last lit index: a value of 1 lights stars 0 and 1 and hides
            // star 2.
            difficultyStars[i].GameObject.SetActive(i <= (int)activeQuest.difficulty);
        }

        // Progress is capped for display: 7 towards an objective of 5 reads "5 / 5".
        string progress = Math.Min(activeQuest.progress, objective).ToString(CultureInfo.InvariantCulture) + " / " + objective.ToString(CultureInfo.InvariantCulture);
        maskedProgressTMP.Text = progress;
        unmaskedProgressTMP.Text = progress;
        // QuestReward reads the quest field, so the lookup above has to come first.
        string reward = QuestReward(activeQuest).ToString(CultureInfo.InvariantCulture);
        crownsTMP.Text = reward;
        collectButtonCrownsTMP.Text = reward;

        // Empties the bar and its clip together, so the tween below starts from zero.
        SetFill(0);
        if (activeQuest.progress > 0 && quest is not null)
        {
            // The cast keeps the fraction: 3 of 4 gives 0.75, where integers would give 0.
            // Objective returns at least 1, so the division is never by zero.
            float ratio = Math.Clamp(activeQuest.progress / (float)objective, 0, 1);
            // The setter goes through SetFill so the clip follows the bar on each step, and
            // FlipPanel waits until the bar has arrived.
            Tweens.To(this, static d => d.progressFillImage.FillAmount, static (d, v) => d.SetFill(v), ratio, FillSeconds)
                .SetEase(Ease.OutCubic).SetUnscaledTime().SetTarget(progressFillImage).OnComplete(FlipPanel);
        }
        else
        {
            // A completed quest whose record lost its count can still be collected.
            FlipPanel();
        }
    }

    /// <summary>The bar and the clip over its white numbers move together.</summary>
    public void SetFill(float amount)
    {
        progressFillImage.FillAmount = amount;
        var bar = progressFillImage.RectTransform.Size.X;
        // The clip's width is a share of the bar's current width: a bar 400 wide at 0.25 gives a
        // clip 100 wide.
        progressMask.SizeDelta = progressMask.SizeDelta with { X = bar * amount };
    }

    protected override void OnEnable()
    {
        // A manager assigned by whoever dealt the card is kept; the search serves a card that has
        // none.
        questManager ??= Runtime.FindFirst<AW_QuestsManager>();
        collectButton.OnClick.AddListener(OnCollectButtonPressed);
        Refresh();
    }

    /// <summary>
    /// Without the removal, enabling the card again would add a second listener and one click would
    /// run the handler twice.
    /// </summary>
    protected override void OnDisable() => collectButton.OnClick.RemoveListener(OnCollectButtonPressed);

    static int Objective(AW_Quest? quest, AW_Quest.QuestDifficulty difficulty)
    {
        var objectives = quest?.objectivesByDifficulty;
        int index = (int)difficulty;
        // A missing quest, a missing table or a difficulty outside the table gives 1, and a zero
        // or negative entry is raised to 1.
        return objectives is not null && index >= 0 && index < objectives.Length ? Math.Max(1, objectives[index]) : 1;
    }

    /// <summary>
    /// With no quest record the amount comes from a default AW_Quest, so the reward labels still
    /// get a number.
    /// </summary>
    int QuestReward(AW_ActiveQuest active) => (quest ?? new AW_Quest()).GetRewardAmount(active.difficulty);

    void Show(RectTransform face)
    {
        questPanel.GameObject.SetActive(face == questPanel);
        collectPanel.GameObject.SetActive(face == collectPanel);
        collectedPanel.GameObject.SetActive(face == collectedPanel);
    }

    /// <summary>The face folds shut, the next one takes its place and unfolds a moment later.</summary>
    void Fold(RectTransform from, RectTransform to, Action? unfolded, Action? swapped = null)
    {
        from.Transform.KillTweens();
        from.Transform.TweenScaleY(0f, FoldSeconds).SetEase(Ease.InBack).SetUnscaledTime().OnComplete(() =>
        {
            // The swap happens at zero height, where the change of face can't be seen.
            Show(to);
            swapped?.Invoke();
            // The old face is inactive by now, so it regains full size unseen and is ready for its
            // next showing.
            from.Transform.LocalScale = Vector3.One;
            to.Transform.LocalScale = new Vector3(1, 0, 1);
            // The new face stays flat for one more FoldSeconds before it opens.
            to.Transform.TweenScaleY(1f, FoldSeconds).SetDelay(FoldSeconds).SetEase(Ease.OutBack).SetUnscaledTime().OnComplete(() => unfolded?.Invoke());
        });
    }
}
