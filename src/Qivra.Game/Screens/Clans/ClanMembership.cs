namespace Qivra.Game.Screens;

/// <summary>
/// Keeps the current player's clan and role up to date. The service sends them only with a sign-in, but they can be read
/// from its answers about the clan.
/// </summary>
public static class ClanMembership
{
    public static void FollowClan(Clan? clan)
    {
        if (Player.CurrentPlayer is not { } me)
            return;
        if (clan?.owner?.id == me.id)
            me.clanRole = UIPlayer.Owner;
        else if (clan?.id != me.clanId || me.IsClanLeader)
            me.clanRole = UIPlayer.Member;
        me.clanId = clan?.id ?? "";
    }

    public static void FollowMembers(List<Player> members)
    {
        if (members.Find(member => member.id == Player.CurrentPlayerId) is { } listed)
            Player.CurrentPlayer?.clanRole = listed.clanRole;
    }
}
