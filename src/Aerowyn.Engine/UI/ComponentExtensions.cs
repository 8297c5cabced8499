using Aerowyn.Engine.Core;
using Aerowyn.Engine.UI.Layout;

namespace Aerowyn.Engine.UI;

public static class ComponentExtensions
{
    /// <summary>The rect transform of a component's object (added when missing).</summary>
    public static RectTransform RectTransform(this Component component) => component.GameObject.GetComponent<RectTransform>() ?? component.GameObject.AddComponent<RectTransform>();
}
