using Tapzolo.Engine.Json;

namespace Tapzolo.Game.Activities;

/// <summary>A draw's answer: the sector the wheel stops on (1 to 8), the prize's kind (0 voucher, 1 ingots, else a chip id), its amount, name and the chips now held.</summary>
public sealed record GatherDraw(int reward_id, int reward_type, double reward, string reward_name, int count)
{
    /// <summary>Reads the answer's data member; an answer without one of these members is no draw (<see cref="JsonShapeException"/>).</summary>
    public static GatherDraw Read(JsonTree answer)
    {
        var d = answer.Data();
        return new GatherDraw(d.Int("reward_id"), d.Int("reward_type"), d.Double("reward"), d.String("reward_name"), d.Int("count"));
    }
}
