namespace Aerowyn.Engine.UI.Layout;

/// <summary>Children in a column from the top.</summary>
public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    protected override bool IsVertical => true;
}
