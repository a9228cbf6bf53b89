namespace Qivra.Core.Data;

public abstract class BaseGameData : DataAsset, IGameData
{
    /// <summary>When empty, the asset's name is the id.</summary>
    public string id = "";
    public string title = "";
    public List<LanguageData> titles = [];
    public string description = "";
    public List<LanguageData> descriptions = [];
    public string tag = "";
    public string category = "";
    public Sprite? icon, icon2, icon3;

    public Sprite? Icon => icon;
    public Sprite? Icon2 => icon2;
    public Sprite? Icon3 => icon3;
    public virtual string Id => string.IsNullOrEmpty(id) ? name : id;
    public string Title => Language.GetText(titles, title);
    public string Description => Language.GetText(descriptions, description);

    /// <summary>Tidies the record after it has been authored.</summary>
    public virtual void OnValidate()
    {
    }
}
