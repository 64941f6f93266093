using System.Globalization;
using Tapzolo.Game.Backend.Records;

namespace Tapzolo.Game.Shell;

/// <summary>One barrage line drawn from the kept barrage data: a configuration of the variant's kind and a display user.</summary>
public sealed record BulletPick(Biubiu_configsItem Config, User_configsItem User)
{
    public const int TopBarType = 1;
    public const int RedPacketType = 2;
    public const int FadingType = 3;

    public string MaskedName => User.name_first + "***" + User.name_last;

    public string Amount => Config.barrage_count.ToString(CultureInfo.InvariantCulture) + "元";

    /// <summary>
    /// Draws uniformly among the configurations of <paramref name="barrageType"/> (in reply order) and among all users;
    /// null when the data holds no such configuration or no user, and the variant then shows nothing.
    /// </summary>
    public static BulletPick? Choose(BulletRoot? root, int barrageType, Random random)
    {
        var configs = root?.data?.biubiu_configs?.Where(c => c.barrage_type == barrageType).ToList();
        var users = root?.data?.user_configs;
        if (configs is not { Count: > 0 } || users is not { Count: > 0 }) return null;
        var config = configs[random.Next(0, configs.Count)];
        var user = users[random.Next(0, users.Count)];
        return new BulletPick(config, user);
    }
}
