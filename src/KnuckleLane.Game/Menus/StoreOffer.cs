using System.Globalization;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Menus;

/// <summary>One offer of the item store: how many items it gives and what it costs.</summary>
public sealed class StoreOffer : Component
{
    public Text? TextLabel;
    public int NumberOfItems;
    public int Price;

    protected override void Start()
    {
        if (TextLabel != null) TextLabel.Value = Price.ToString(CultureInfo.InvariantCulture);
    }
}
