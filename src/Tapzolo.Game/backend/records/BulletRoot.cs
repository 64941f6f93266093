namespace Tapzolo.Game.Backend.Records;

/// <summary>The barrage templates and the users they name (whole answer).</summary>
public sealed class BulletRoot
{
    public string? message;
    public BulletData? data;
    public int status;
}

public sealed class BulletData
{
    public List<Biubiu_configsItem>? biubiu_configs;
    public List<User_configsItem>? user_configs;
}

public sealed class Biubiu_configsItem
{
    public int id;
    public int barrage_id;
    /// <summary>1 the top bar's scrolling line, 2 the line in the level-end red packet, 3 the HUD's fading line.</summary>
    public int barrage_type;
    /// <summary>The amount the message shows.</summary>
    public int barrage_count;
    public int barrage_interval;
    public int barrage_times;
}

public sealed class User_configsItem
{
    public int id;
    public int user_id;
    /// <summary>Avatar icon name under "Icon/".</summary>
    public string? img;
    public string? name_first;
    public string? name_last;
}
