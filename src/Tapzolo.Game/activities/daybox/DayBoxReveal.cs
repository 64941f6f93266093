using System.Collections;
using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Routines;
using Tapzolo.Engine.Tweens;
using Tapzolo.Game.Backend.Records;
using Tapzolo.Game.Shell.Audio;

namespace Tapzolo.Game.Activities;

/// <summary>
/// How an opening's prizes come out and go home: each card rises out of the box, settles, slides to its place
/// and turns over; on collection coins fly to the coin balance and red packets to the cash count.
/// </summary>
public static class DayBoxReveal
{
    public const float RiseHeight = 200f, RiseTime = 0.1f, RiseScale = 1.1f, SettleTime = 0.2f, PlaceTime = 0.1f, TurnTime = 1f;

    /// <summary>Seconds between one card starting and the next.</summary>
    public const float CardGap = 0.4f;

    public const int CashFlight = 0, BothFlight = 1, CoinFlight = 3, NoFlight = -1;

    public const float LaunchGap = 0.05f, DropDistance = 100f, DropTime = 0.5f, FlyTime = 0.5f;

    /// <summary>The place of card <paramref name="k"/> of <paramref name="count"/>: a single prize takes the middle place; cards beyond the last place share it.</summary>
    public static int PlaceOf(int k, int count, int places) => Math.Min(count == 1 ? 1 : k, places - 1);

    /// <summary>
    /// Which fly follows a collection, from what was won: red packets for cash, coins for box coins, both when
    /// the opening had both. Nothing flies to a counter that did not change.
    /// </summary>
    public static int FlyKind(IReadOnlyList<DayBoxLottery> prizes)
    {
        var cash = prizes.Any(p => p.reward_type == DayBoxItemTemplates.CashType);
        var coins = prizes.Any(p => p.reward_type != DayBoxItemTemplates.CashType);
        return cash && coins ? BothFlight : cash ? CashFlight : coins ? CoinFlight : NoFlight;
    }

    /// <summary>Reveals <paramref name="cards"/> one after another, <see cref="CardGap"/> apart; <paramref name="done"/> runs after the last one has turned.</summary>
    public static IEnumerator Play(IReadOnlyList<DayBoxItem> cards, IReadOnlyList<Vector2> places, Action done)
    {
        if (cards.Count == 0 || places.Count == 0)
        {
            done();
            yield break;
        }
        var last = cards.Count - 1;
        for (var k = 0; k < cards.Count; k++)
        {
            var card = cards[k];
            var place = places[PlaceOf(k, cards.Count, places.Count)];
            Reveal(card, place, k == last ? done : null);
            if (k < last) yield return Wait.Seconds(CardGap);
        }
    }

    private static void Reveal(DayBoxItem card, Vector2 place, Action? done)
    {
        if (card.IsDestroyed) return;
        var t = card.transform;
        card.gameObject.SetActive(true);
        Sequence.Create()
            .Append(t.LocalMoveBy(new Vector3(0f, RiseHeight, 0f), RiseTime))
            .Join(t.ScaleTo(new Vector3(RiseScale, RiseScale, 1f), RiseTime))
            .Append(t.ScaleTo(Vector3.One, SettleTime))
            .Append(t.LocalMoveTo(new Vector3(place, 0f), PlaceTime))
            .Append(t.RotateBy(new Vector3(0f, 360f, 0f), TurnTime))
            // the face comes up as the card stands edge-on, half way through its turn
            .InsertCallback(RiseTime + SettleTime + PlaceTime + TurnTime / 2f, () =>
            {
                card.obj_Back?.SetActive(false);
                card.img_Icon?.SetActive(true);
            })
            .AppendCallback(() =>
            {
                t.localEulerAngles = Vector3.Zero;
                card.SetTxt_Count();
                done?.Invoke();
            })
            .SetLink(card.gameObject);
    }

    /// <summary>
    /// The fly of <paramref name="icons"/>: all shown at their start at <paramref name="startScale"/>, then one
    /// every <see cref="LaunchGap"/> seconds drops, flies to <paramref name="target"/> shrinking to
    /// <paramref name="endScale"/> and hides; the "getmoney" sound follows the last launch.
    /// </summary>
    public static IEnumerator Fly(GameObject[] icons, Vector3[] starts, float startScale, float endScale, GameObject? target)
    {
        for (var i = 0; i < icons.Length; i++)
        {
            var t = icons[i].transform;
            icons[i].SetActive(true);
            t.localScale = new Vector3(startScale, startScale, 0f);
            if (i < starts.Length) t.localPosition = starts[i];
        }
        for (var i = 0; i < icons.Length; i++)
        {
            var icon = icons[i];
            var t = icon.transform;
            var end = target != null ? target.transform.position : t.position;
            Sequence.Create()
                .Append(t.LocalMoveBy(new Vector3(0f, -DropDistance, 0f), DropTime))
                .Append(t.MoveTo(end, FlyTime))
                .Join(t.ScaleTo(new Vector3(endScale, endScale, 0f), FlyTime))
                .AppendCallback(() => icon.SetActive(false))
                .SetLink(icon);
            yield return Wait.Seconds(LaunchGap);
        }
        AudioMgr.Play("getmoney");
    }
}
