using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Feedback;
using Aerowyn.Game.Flow.Screens;
using Aerowyn.Game.Save;
using Aerowyn.Game.Services;

namespace Aerowyn.Game.Collection.Selection;

/// <summary>
/// A small slot of the list under the carousel: the dragon (a silhouette when not owned), its level and
/// rarity. A tap brings the dragon to the centre; a second tap on the centre dragon marks or clears it as
/// a favourite (only that tap does: swipes and refreshes never change the mark).
/// </summary>
public sealed class AW_NewDragonSelectionScrollSlot : Component
{
    // Plain state of the slot.
    public AW_Dragon? _dragon;
    public bool _isSelected;
    public ColorF _backgroundColor = ColorF.White;
    public ColorF _clearColor;
    public ColorF _favouriteStarColor;
    public ColorF _favourtieStarDimColor;
    public ColorF _blackHalfColor = new(0, 0, 0, 0.5f);
    public ColorF _whiteQuarterColor = new(1, 1, 1, 0.2f);

    public AW_DragonSelectionManager _dragonSelectionManager { get; set; } = null!;

    public Button _button { get; set; } = null!;

    public Image _dragonImage { get; set; } = null!;

    public Image _backgroundImage { get; set; } = null!;

    public Image _starMiniIcon { get; set; } = null!;

    public Image _favouriteIcon { get; set; } = null!;

    public Label _levelTMP { get; set; } = null!;

    /// <summary>The pill behind the level, hidden with it for a dragon not owned.</summary>
    public Image? levelPill { get; set; }

    public Image _eggImage { get; set; } = null!;

    public AW_RarityColors _rarityColors { get; set; } = new();

    /// <summary>The rarity eggs' pictures, Common first: what a dragon not yet owned hatches from.</summary>
    public Engine.Art.Sprite?[] rarityEggs { get; set; } = [];

    static AW_SaveData Save => AW_PersistenceManager.instance.saveData;

    public void Initialize(AW_Dragon dragon)
    {
        var accent = ScreenStyle.Accent(AW_GameMode.instance.currentTheme);
        _clearColor = accent.WithAlpha(0.2f);
        _favouriteStarColor = accent;
        _favourtieStarDimColor = accent.WithAlpha(0.2f);
        _backgroundColor = Ink(_rarityColors.GetColor(dragon.rarity));
        _dragon = dragon;
        UpdateScrollSlot();
    }

    public void UpdateScrollSlot()
    {
        if (_dragon is null)
        {
            return;
        }

        int level = Save.GetDragonShards(_dragon.id);
        _dragonImage.Sprite = _dragon.dragonUp;
        _dragonImage.Color = level > 0 ? ColorF.White : ColorF.Black;
        _isSelected = false;
        int rarity = (int)_dragon.rarity;
        _eggImage.Sprite = rarity < rarityEggs.Length ? rarityEggs[rarity] : _rarityColors.GetBackground(_dragon.rarity);
        _levelTMP.Color = _favouriteStarColor;
        _levelTMP.Text = DragonSelectionTexts.LevelLabel(level);
        levelPill?.GameObject.SetActive(level > 0);
        CheckDragonSelection();
    }

    /// <summary>A tap: the second one on the centre dragon flips its favourite mark; every tap centres the dragon.</summary>
    public void OnButtonClicked()
    {
        if (_dragon is null || _dragonSelectionManager.isDragging)
        {
            return;
        }

        if (_isSelected && IsCentre && _dragon.IsUnlocked())
        {
            switch (FavouriteToggle.Toggle(Save, _dragon.id))
            {
                case FavouriteToggle.Result.Cleared:
                    AW_AudioManager.instance.PlayAudioClip("Error");
                    break;
                case FavouriteToggle.Result.Marked:
                    AW_AudioManager.instance.PlayAudioClip("Success_1");
                    break;
            }
        }

        _dragonSelectionManager.SetDragonSlot(_dragon);
    }

    /// <summary>Shows the slot as selected or not, against the carousel's centre dragon.</summary>
    public void CheckDragonSelection()
    {
        if (_dragon is null)
        {
            return;
        }

        bool centre = IsCentre;
        var look = ScrollSlotLook.For(centre, _dragon.IsUnlocked(), _dragon.IsFavourite());
        if (look.Selected && !_isSelected)
        {
            ClickAnimation();
        }

        _isSelected = look.Selected;
        _dragonImage.Color = look.Picture switch
        {
            ScrollSlotLook.Tint.White => ColorF.White,
            ScrollSlotLook.Tint.Black => ColorF.Black,
            ScrollSlotLook.Tint.WhiteQuarter => _whiteQuarterColor,
            _ => _blackHalfColor,
        };
        _backgroundImage.Color = look.ClearBackground ? _clearColor : _backgroundColor;
        _favouriteIcon.GameObject.SetActive(look.FavouriteIcon);
        _favouriteIcon.Color = look.FavouriteLit ? _favouriteStarColor : _favourtieStarDimColor;
        _starMiniIcon.GameObject.SetActive(look.Star);
        _starMiniIcon.Color = _favouriteStarColor;
        _eggImage.GameObject.SetActive(look.Egg);
    }

    public void ClickAnimation() => ButtonFeedback.Punch(Transform, ButtonFeedback.DefaultPunch);

    protected override void OnEnable() => _button.OnClick.AddListener(OnButtonClicked);

    protected override void OnDisable() => _button.OnClick.RemoveListener(OnButtonClicked);

    bool IsCentre => _dragon is not null && ReferenceEquals(_dragonSelectionManager.CentreDragon, _dragon);

    /// <summary>A rarity's colour softened into a card behind the dragon.</summary>
    static ColorF Ink(ColorF rarity) => ColorF.Lerp(rarity, ColorF.White, 0.55f);
}
