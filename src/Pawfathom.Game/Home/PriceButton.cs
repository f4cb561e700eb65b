using Pawfathom.Game.Data;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Home;

/// <summary>
/// A price button that looks disabled while the wallet cannot pay its price, as the continue
/// offer's coin button does, and lights up again the moment it can. It still answers a press (the
/// not-enough dialog says what is missing). A price paid another way (a video, a calendar day) is
/// left as it is drawn.
/// </summary>
public sealed class PriceButton : Behaviour
{
    /// <summary>The tint of a price the wallet does not cover.</summary>
    public static readonly Color ShortOf = new(0.55f, 0.55f, 0.6f, 0.85f);

    private readonly Action<Currency> _onChanged;
    private Currency? _currency;
    private int _price;

    public PriceButton() => _onChanged = _ => Refresh();

    /// <summary>Whether the button shows its price as payable now.</summary>
    public bool Affordable => _currency is not { } currency || Wallet.CanAfford(currency, _price);

    /// <summary>The price the button asks, in <paramref name="currency"/> (none: not paid from the wallet).</summary>
    public void Ask(Currency? currency, int price)
    {
        _currency = currency;
        _price = price;
        Refresh();
    }

    /// <summary>Finds or gives <paramref name="button"/> its price look and asks the price.</summary>
    public static void Ask(SceneObject? button, Currency? currency, int price)
    {
        if (button is null)
        {
            return;
        }

        (button.GetComponent<PriceButton>() ?? button.AddComponent<PriceButton>()).Ask(currency, price);
    }

    protected override void OnEnable()
    {
        Wallet.Changed += _onChanged;
        Refresh();
    }

    protected override void OnDisable() => Wallet.Changed -= _onChanged;

    private void Refresh()
    {
        if (IsCreated && _currency is not null && SceneObject.GetComponent<Image>() is { } image)
        {
            image.Color = Affordable ? Color.White : ShortOf;
        }
    }
}
