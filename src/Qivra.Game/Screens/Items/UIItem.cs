/*
 * Draws one player item on whichever widgets the template has; a missing widget is skipped.
 * UpdateData runs the full path: SetupInfo for texts, icons, figures and model, then the selected
 * amount, then the buttons. What can change without new data is polled in OnEachFrame instead: the
 * line of figures, the team and equipped markers, and the bag's effect on the evolve button.
 * SetupInfo draws the item it is given and does not store it, so data stays whatever the card was
 * last set to.
 */
namespace Qivra.Game.Screens;

public sealed class UIItemEvent : SceneEvent<UIItem>;

/// <summary>The card of one of the player's items. A template gives it whichever of these widgets it wants to show.</summary>
public partial class UIItem : UIDataItem<PlayerItem>
{
    public Label? textTitle, textDescription;
    public Image? imageIcon, imageIcon2, imageIcon3;
    public Label? textAmount;
    public Label? textTierTitle, textTierDescription;
    public Image? imageTierIcon, imageTierIcon2, imageTierIcon3;
    public Label? textElementalTitle, textElementalDescription;
    public Image? imageElementalIcon, imageElementalIcon2, imageElementalIcon3;

    public IFormationSelection? uiFormationManager;
    public SceneObject? inTeamObject, inSelectedTeamObject, equippedObject;
    public bool notShowInTeamStatus;
    public bool notShowEquippedStatus;

    public Label? textAttributes;
    public UILevel? uiLevel;
    public UIAttributes? uiAttributes;
    public bool excludeEquipmentAttributes;
    public UICurrency? uiEvolvePrice, uiSellPrice;
    public Label? textRewardExp, textBattlePoint;
    public bool useFormatForInfo;

    public Transform? characterModelContainer;
    public int characterModelLayer;
    public Action<BaseCharacterEntity>? onInstantiateCharacter;

    /// <summary>Raised with whatever was just drawn, an empty item too, for the looks that no widget field covers.</summary>
    public readonly SceneEvent<PlayerItem> eventSetupInfo = new();

    /// <summary>
    /// Turns an item without a record id into null, so that the readers of this property need only
    /// one check.
    /// </summary>
    private PlayerItem? Item => IsEmpty() ? null : data;

    /// <summary>
    /// Hidden until the first frame's UpdateMarkers decides, so that no marker flashes on a new
    /// card.
    /// </summary>
    protected override void OnCreated()
    {
        base.OnCreated();
        inTeamObject?.SetActive(false);
        inSelectedTeamObject?.SetActive(false);
        equippedObject?.SetActive(false);
    }

    protected override void OnEachFrame()
    {
        base.OnEachFrame();
        UpdateDisplayStats();
        UpdateMarkers();
        FollowBag();
    }

    public override void UpdateData()
    {
        SetupInfo(data);
        SetupSelectedAmount();
        SetupButtons();
    }

    /// <summary>
    /// The two setters redraw the amount label, so no separate call is needed.
    /// </summary>
    public override void Clear()
    {
        SetupInfo(null);
        SelectedAmount = 0;
        RequiredAmount = 0;
    }

    // A full redraw would drop the selected amount behind the back of the screen that has priced it.
    public override void FollowLanguage()
    {
        // Titles and formatted figures come out in the new language, while selectedAmount and
        // requiredAmount are not touched.
        SetupInfo(data);
        eventUpdate.Invoke(this);
    }

    public override bool IsEmpty() => string.IsNullOrEmpty(data?.dataId);

    public void SetupInfo(PlayerItem? data)
    {
        // An empty item takes the same path as a real one, so that every text, icon and model left
        // from the last item is cleared. Only the parameter is replaced, not the card's own data.
        data ??= new PlayerItem();
        var itemData = data.ItemData;
        Describe(itemData, textTitle, textDescription, imageIcon, imageIcon2, imageIcon3);
        textAmount?.Text = itemData is null ? "" : $"{data.amount.Grouped()}/{itemData.MaxStack.Grouped()}";
        Describe(data.Tier, textTierTitle, textTierDescription, imageTierIcon, imageTierIcon2, imageTierIcon3);

        var elemental = data.CharacterData?.elemental;
        Describe(elemental, textElementalTitle, textElementalDescription, imageElementalIcon, imageElementalIcon2,
            imageElementalIcon3);
        // Only characters have an elemental, so its labels are switched off for other items rather
        // than left blank.
        textElementalTitle?.SceneObject.SetActive(elemental is not null);
        textElementalDescription?.SceneObject.SetActive(elemental is not null);

        SetupFigures(data);
        SetupModel(data.CharacterData);
        // Raised after the figures and the model, so that listeners see the finished card.
        eventSetupInfo.Invoke(data);
    }

    public void UpdateMarkers()
    {
        var member = notShowInTeamStatus ? null : Item;
        bool isInSelectedTeam = uiFormationManager is { } teams && member?.IsInTeamFormation(teams.SelectedFormationName) == true;
        inSelectedTeamObject?.SetActive(isInSelectedTeam);
        // The general marker gives way to the selected team's marker, so the two do not show
        // together. If the template has no selected team marker, an item in that team shows the
        // general one. Without a member the count comparison is false.
        inTeamObject?.SetActive((!isInSelectedTeam || inSelectedTeamObject is null) && member?.InTeamFormations.Count > 0);
        equippedObject?.SetActive(!notShowEquippedStatus && Item?.EquippedByItem is not null);
    }

    private void SetupFigures(PlayerItem item)
    {
        // Only an item with actor data shows the attribute panel and the level.
        bool isActor = item.ActorItemData is not null;
        textAttributes?.Text = item.Attributes.GetDescription(item.EquipmentBonus);
        if (isActor)
            uiAttributes?.Show();
        else
            uiAttributes?.Hide();
        // The bonus of worn equipment is added in unless the card leaves it out. The text line
        // above gets both parts separately and ignores that flag.
        uiAttributes?.SetData(excludeEquipmentAttributes ? item.Attributes : item.Attributes + item.EquipmentBonus);
        uiLevel?.SceneObject.SetActive(isActor);
        uiLevel?.SetLevel(item);
        // Prices are skipped unless a price widget and the soft currency both exist. An item
        // without a tier is shown at 0, and its price is not read.
        if ((uiEvolvePrice ?? uiSellPrice) is not null && PlayerCurrency.SoftCurrency is not null)
        {
            uiEvolvePrice?.SetSoftAmount(item.Tier is null ? 0 : item.EvolvePrice);
            uiSellPrice?.SetSoftAmount(item.Tier is null ? 0 : item.SellPrice);
        }
        textRewardExp?.Text = Info(GameText.TITLE_REWARD_EXP, item.RewardExp);
        textBattlePoint?.Text = Info(GameText.TITLE_BATTLE_POINT, item.BattlePoint);
    }

    private void SetupModel(CharacterItem? character)
    {
        if (characterModelContainer is null)
            return;
        // The old model goes first, so redraws do not pile up models, and an item that is no
        // character leaves the container empty.
        characterModelContainer.RemoveAllChildren();
        // Stops when there is no model to create or the new object has no BaseCharacterEntity, so
        // the callback gets only a real entity.
        if (character?.model?.Instantiate(characterModelContainer.SceneObject).Get<BaseCharacterEntity>() is not { } entity)
            return;
        entity.Container = characterModelContainer;
        onInstantiateCharacter?.Invoke(entity);
        // Last, since the callback may have put equipment on the model.
        foreach (var part in entity.SceneObject.Branch(includeInactive: true))
            part.Layer = characterModelLayer;
    }

    private string Info(string key, int value) =>
        useFormatForInfo ? LanguageManager.FormatInfo(key, value, false) : value.Grouped();

    /// <summary>
    /// A null record blanks the texts and icons, which keeps an earlier item's look from staying on
    /// a reused card.
    /// </summary>
    private static void Describe(BaseGameData? record, Label? title, Label? description, Image? icon, Image? icon2, Image? icon3)
    {
        title?.Text = record?.Title ?? "";
        description?.Text = record?.Description ?? "";
        icon?.Sprite = record?.icon;
        icon2?.Sprite = record?.icon2;
        icon3?.Sprite = record?.icon3;
    }
}
