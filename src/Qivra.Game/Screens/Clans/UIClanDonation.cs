/*
 * Shows the clan donations as cards and sends the chosen one to the service. The list hands its
 * UIClanManager to each card in Prepare, and the card reads from it whether the donation limit is
 * reached. After a donation the card gives the manager the new clan and asks it to refresh the
 * donation status.
 */
namespace Qivra.Game.Screens;

public class UIClanDonation : UIDataItem<ClanDonation>
{
    public Image? imageIcon;
    public UICurrency? uiCurrency;
    public UICurrencyPairing[] uiRewardCurrencies = [];
    public Label? textRewardClanExp;
    public UIClanManager? uiClanManager;
    public Button? buttonDonate;
    public readonly SceneEvent eventDonationSuccess = new(), eventDonationFail = new();

    private Dictionary<string, UICurrency>? cacheUiRewardCurrencies;

    public override void UpdateData()
    {
        Draw(IsEmpty() ? new() : data);
        // Without a manager the pattern fails too, so such a card does not offer its button.
        buttonDonate.Offer(OnClickDonation, !IsEmpty() && uiClanManager is { DonatedReachedLimit: false });
    }

    public override void Clear() => Draw(new());

    public override bool IsEmpty() => string.IsNullOrEmpty(data.id);

    public void OnClickDonation() => GameInstance.GameService.ClanDonation(data.id, result =>
    {
        eventDonationSuccess.Invoke();
        uiClanManager?.SetData(result.clan);
        PlayerCurrency.SetDataRange(result.updateCurrencies);
        // The new count is asked for rather than worked out here. When it arrives, the manager
        // fills the donation list again, with the limit judged anew.
        uiClanManager?.RefreshDonationStatus();
    }, eventDonationFail.AfterErrorDialog());

    private void Draw(ClanDonation donation)
    {
        imageIcon?.Sprite = donation.icon;
        uiCurrency?.SetAmount(donation.requireCurrencyId, donation.requireCurrencyAmount);
        textRewardClanExp?.Text = donation.rewardClanExp.Grouped();
        // The lookup is built at the first draw and kept, so later changes to uiRewardCurrencies
        // have no effect.
        UICurrencyPairing.Show(cacheUiRewardCurrencies ??= UICurrencyPairing.ById(uiRewardCurrencies), donation.rewardCurrencies);
    }
}

public class UIClanDonationList : UIRecordList<UIClanDonation, ClanDonation>
{
    public UIClanManager? uiClanManager;

    protected override string KeyOf(ClanDonation data) => data.id;

    protected override void Prepare(UIClanDonation entry) => entry.uiClanManager = uiClanManager;
}
