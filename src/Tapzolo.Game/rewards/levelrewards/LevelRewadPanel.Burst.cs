using System.Collections;
using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Routines;
using Tapzolo.Engine.Tweens;
using Tapzolo.Game.Shell.Audio;

namespace Tapzolo.Game.Rewards;

/// <summary>The burst after a claim: small red bags drop and fly one after another into the pot, then the coins' sound.</summary>
public sealed partial class LevelRewadPanel
{
    public const float LaunchGap = 0.05f, DropTime = 0.5f, FlyTime = 0.5f;
    public const float DropDistance = 100f, ArrivalScale = 0.5f;

    public static readonly Vector3 BagStartScale = new(0.7f, 0.7f, 0f);

    /// <summary>The red bags that fly.</summary>
    public GameObject[] obj_RedBag = [];

    /// <summary>Where each bag starts, recorded when the panel is made.</summary>
    public Vector3[] RedBagPps = [];

    private readonly Dictionary<GameObject, Sequence> _bagFlights = new();

    public IEnumerator PlayRedAni()
    {
        // a burst that starts while the last one is in the air takes its bags back to the start
        for (var i = 0; i < obj_RedBag.Length; i++)
        {
            var bag = obj_RedBag[i];
            if (_bagFlights.Remove(bag, out var running)) running.Kill();
            bag.SetActive(true);
            bag.transform.localScale = BagStartScale;
            if (i < RedBagPps.Length) bag.transform.localPosition = RedBagPps[i];
        }
        for (var i = 0; i < obj_RedBag.Length; i++)
        {
            var bag = obj_RedBag[i];
            var t = bag.transform;
            var pot = Txt_Balance != null ? Txt_Balance.transform.position : t.position;
            _bagFlights[bag] = Sequence.Create()
                .Append(t.LocalMoveTo(t.localPosition - new Vector3(0f, DropDistance, 0f), DropTime))
                .Append(t.ScaleTo(ArrivalScale, FlyTime))
                .Join(t.MoveTo(pot, FlyTime))
                .SetLink(this)
                .OnComplete(() =>
                {
                    _bagFlights.Remove(bag);
                    bag.SetActive(false);
                });
            yield return Wait.Seconds(LaunchGap);
        }
        AudioMgr.Play("getmoney");
    }
}
