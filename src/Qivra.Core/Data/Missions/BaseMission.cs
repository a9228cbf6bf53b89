namespace Qivra.Core.Data;

/// <summary>Anything that a player spends stamina to enter, and when it is open.</summary>
public abstract class BaseMission : BaseGameData
{
    public int recommendBattlePoint;
    public int requireStamina;

    /// <summary>The id of a stamina to spend instead of the stage stamina.</summary>
    public string requireCustomStamina = "";

    /// <summary>Weekly windows; none means all day, every day.</summary>
    public List<StageAvailability> availabilities = [];
    public bool hasAvailableDate;
    public int startYear = 1;
    public Month startMonth = Month.January;
    public int startDay = 1;
    public int durationDays;

    public override void OnValidate()
    {
        availabilities = availabilities.ConvertAll(window => window.ValidateSetting(out _));
        startDay = Math.Min(startDay, DateTime.DaysInMonth(startYear, (int)startMonth));
    }

    protected ExportObject WithRequirements(ExportObject entries) =>
        entries.Add(recommendBattlePoint).Add(requireStamina).Add(requireCustomStamina);

    protected ExportObject WithSchedule(ExportObject entries) =>
        entries.Add(availabilities).Add(hasAvailableDate).Add(startYear).Add(startMonth).Add(startDay).Add(durationDays);
}

public enum Month
{
    January = 1,
    February,
    March,
    April,
    May,
    June,
    July,
    August,
    September,
    October,
    November,
    December,
}
