using Tapzolo.Server.Data.Entities;

namespace Tapzolo.Server.Rules.Shared;

/// <summary>Builds the one-time key of a money-moving call, scoped to the player's current data epoch.</summary>
public static class OpKey
{
    public static string For(Player player, string kind, params object[] parts) =>
        $"{kind}:{player.Id}.{player.Epoch}:{string.Join(':', parts)}";
}
