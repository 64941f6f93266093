namespace Tapzolo.Game.CashOut;

/// <summary>Whether the newcomer withdrawal has an option to pay: the player state records it only once the player qualifies by the server's rule.</summary>
public static class NewcomerOffer
{
    public static bool Qualified => WithdrawLinks.Player.nGuideDrawId > 0;
}
