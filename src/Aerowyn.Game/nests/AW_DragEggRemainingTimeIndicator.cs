using Aerowyn.Engine.Core;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Game.Save;

namespace Aerowyn.Game.Nests;

/// <summary>The label under the drag image: the lifted egg's incubation left in whole hours, or "&lt;1h".</summary>
public sealed class AW_DragEggRemainingTimeIndicator : Component
{
    public AW_NestManager? _nestManager { get; set; }

    public Label _eggDurationTMP { get; set; } = null!;

    public AW_EggItem? _currentEggItem { get; private set; }

    protected override void OnEnable()
    {
        _currentEggItem = _nestManager?.CurrentDraggingEgg;
        if (_currentEggItem is not null)
        {
            _eggDurationTMP.Text = NestRules.HoursLabel(_currentEggItem.remainingTime);
        }
    }
}
