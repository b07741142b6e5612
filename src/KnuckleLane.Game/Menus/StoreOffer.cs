using System.Globalization;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Menus;

/// <summary>One offer of the item store: how many items it gives and what it costs.</summary>
public sealed class StoreOffer : Component
{
    public Text? text_label;
    public int number_of_items;
    public int price;

    protected override void Start()
    {
        if (text_label != null) text_label.Value = price.ToString(CultureInfo.InvariantCulture);
    }
}
