using System.Globalization;

namespace Tapzolo.Server.Rules.Shared;

/// <summary>Amount texts the way the client shows them: yuan with no trailing zeros.</summary>
public static class MoneyText
{
    public static string Yuan(long fen) => (fen / 100m).ToString("0.##", CultureInfo.InvariantCulture);
}
