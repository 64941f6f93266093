/*
 * Carries the results of login, real-name, phone, tracking and level-pass calls to the host, with
 * member names spelled as the wire has them.
 */
namespace Tapzolo.Server.Rules.Accounts;

// Wire shapes of the host's own calls.

public sealed record TouristLoginJsonData(string id, string access_token, string main_product_id, string main_product_name, string product_id,
    string product_name, string headimgurl, string nickname, string openid, string oaid, bool real_name_authenticated, string version, bool whether_asult);

public sealed record AgreementLinks(string user_agreement_url, string privacy_policy_url);

public sealed record TrackAccepted(int accepted);

/// <summary>
/// The count covers the current game day and includes the pass just reported.
/// </summary>
public sealed record PassReported(int passes_reported);

public sealed record RealNameRecorded(string state, bool real_name_authenticated, bool whether_asult);

/// <summary>
/// Holds the masked number, not the stored one.
/// </summary>
public sealed record PhoneBound(string phone);

public sealed record Done(bool ok);
