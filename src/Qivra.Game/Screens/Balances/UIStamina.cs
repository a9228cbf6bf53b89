namespace Qivra.Game.Screens;

/// <summary>An amount of a stamina. The current player's own also recovers here between the service's answers.</summary>
public class UIStamina : UIDataItem<PlayerStamina>
{
    public Image? imageIcon;
    public Label? textAmount;
    public Label? recoveryingTime;
    public bool isCurrentPlayerStamina;

    /// <summary>The cap at the player's level, as of the last frame.</summary>
    public int tempMaxStamina;

    public GameDatabase? gameDatabase => GameInstance.GameDatabase;

    public override void UpdateData() => SetupInfo(data);

    public override void Clear() => SetupInfo(null);

    public override bool IsEmpty() => string.IsNullOrEmpty(data?.dataId);

    public void SetupInfo(PlayerStamina? data)
    {
        imageIcon?.Sprite = data?.StaminaData?.icon;
        textAmount?.Text = (data?.amount ?? 0).Grouped();
    }

    /// <summary>Shows any amount of a stamina, whatever the player has of it.</summary>
    public void SetAmount(string staminaId, int amount) =>
        SetData(new PlayerStamina { playerId = Player.CurrentPlayerId, dataId = staminaId, amount = amount });

    /// <summary>Shows what a mission costs: in its own stamina if the player has that, else in the stage stamina.</summary>
    public void SetCost(BaseMission mission)
    {
        bool hasOwn = PlayerStamina.HasStamina(mission.requireCustomStamina);
        SetAmount(hasOwn ? mission.requireCustomStamina : GameInstance.GameDatabase.stageStamina.id, mission.requireStamina);
    }

    protected override void OnEachFrame()
    {
        base.OnEachFrame();
        if (!isCurrentPlayerStamina || Player.CurrentPlayer is not { } player)
            return;

        var stamina = data?.StaminaData;
        tempMaxStamina = stamina?.maxAmountTable.Calculate(player.Level, player.MaxLevel) ?? 0;
        bool isRecovering = stamina is not null && data!.amount < tempMaxStamina;
        if (isRecovering)
            Recover(data!, stamina!);
        recoveryingTime?.SceneObject.SetActive(isRecovering);
    }

    private void Recover(PlayerStamina record, Stamina stamina)
    {
        long now = GameInstance.GameService.ServiceTimestamp;
        long period = stamina.recoverDuration * stamina.recoverUnit switch
        {
            StaminaUnit.Minutes => TimeSpan.SecondsPerMinute,
            StaminaUnit.Hours => TimeSpan.SecondsPerHour,
            StaminaUnit.Days => TimeSpan.SecondsPerDay,
            _ => 1,
        };
        long points = period > 0 ? (now - record.recoveredTime) / period : 0;
        if (points > 0)
        {
            record.SetAmount((int)Math.Min(record.amount + points, tempMaxStamina), now);
            textAmount?.Text = record.amount.Grouped();
        }

        long remaining = Math.Max(0, period - (now - record.recoveredTime));
        recoveryingTime?.Text = $"{remaining / 60 % 60:D2}:{remaining % 60:D2}";
    }
}
