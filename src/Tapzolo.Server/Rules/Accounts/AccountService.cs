/*
 * Signs players in, keeps their profile, real-name and phone fields, and closes accounts. Both
 * logins find or create a Player inside the write gate and end in IssueAsync, which replaces the
 * token, saves, and builds the answer. Players loaded through writeDb are tracked, so edits to
 * them reach the database only at SaveChangesAsync; the real-name, phone and cancel calls update
 * the row directly instead. Login and sync text passes through RequireIdentifier, Clean or
 * CleanUrl before it is used.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Microsoft.EntityFrameworkCore;
using Tapzolo.Server.Api;
using Tapzolo.Server.Data;
using Tapzolo.Server.Data.Entities;
using Tapzolo.Server.Data.Store;
using Tapzolo.Server.Economy;
using Tapzolo.Server.Money;
using Tapzolo.Server.Rules.Shared;

namespace Tapzolo.Server.Rules.Accounts;

/// <summary>
/// Accounts as the host sees them: tourist and WeChat login (each issues a fresh access token, of which
/// only the digest is kept), the login sync, real-name and phone records, and account cancellation.
/// </summary>
public sealed partial class AccountService(EconomyStore economy, GameClock clock, WriteGate gate)
{
    /// <summary>
    /// The account is looked up by product and device together, so one device has separate accounts
    /// in two products. A cancelled account is not matched, and the next login from that device
    /// starts a new one.
    /// </summary>
    public Task<TouristLoginJsonData> TouristLoginAsync(LoginRequest request) => gate.RunAsync(async writeDb =>
    {
        var product = RequireIdentifier(request.product_id, "product_id");
        var device = RequireIdentifier(request.query_id, "query_id");
        var player = await writeDb.Players.FirstOrDefaultAsync(p => p.ProductId == product && p.DeviceId == device && !p.Cancelled)
                     ?? NewPlayer(writeDb, product, device);
        return await IssueAsync(writeDb, player, request);
    });

    /// <summary>
    /// A WeChat login binds WeChat to the calling account when the call carries that account's token;
    /// otherwise it signs in the account bound to that WeChat identity, or a new one.
    /// </summary>
    public Task<TouristLoginJsonData> WeChatLoginAsync(LoginRequest request, Player? caller) => gate.RunAsync(async writeDb =>
    {
        var product = RequireIdentifier(request.product_id, "product_id");
        var code = RequireIdentifier(request.code, "code");
        var openId = OpenIdFor(product, code);
        var bound = await writeDb.Players.FirstOrDefaultAsync(p => p.ProductId == product && p.OpenId == openId && !p.Cancelled);
        Player player;
        if (caller is not null)
        {
            if (caller.ProductId != product)
                throw ApiException.Forbidden("product_id does not match the account");
            // Binding again to the same account is allowed, as bound.Id then equals caller.Id;
            // only another live account holding this WeChat identity is a conflict.
            if (bound is not null && bound.Id != caller.Id)
                throw ApiException.Conflict("该微信已绑定其他账号");
            // Loaded again through writeDb, because the edits below are saved only on an entity
            // that this context tracks.
            player = await writeDb.Players.SingleAsync(p => p.Id == caller.Id);
        }
        else
        {
            // The right side of ?? runs only when no account is bound, so query_id may be missing
            // when a known WeChat identity signs in.
            player = bound ?? NewPlayer(writeDb, product, RequireIdentifier(request.query_id, "query_id"));
        }
        player.OpenId = openId;
        // A missing or blank nickname keeps the stored one; the avatar below follows the same
        // rule.
        if (Clean(request.nickname, 32) is { Length: > 0 } nickname)
            player.Nickname = nickname;
        if (CleanUrl(request.headimgurl) is { Length: > 0 } avatar)
            player.HeadImgUrl = avatar;
        return await IssueAsync(writeDb, player, request);
    });

    /// <summary>The game's login sync: counts the day's login (once, however often the game syncs) and keeps the profile fields the game reports.</summary>
    public Task SyncAsync(Player player, Affirm body) => gate.RunAsync(async writeDb =>
    {
        // Checked before anything is loaded or changed, so a body naming another user leaves no
        // trace.
        PlayerAuthentication.EnsureSameUser(player, body.uid);
        var tracked = await writeDb.Players.SingleAsync(p => p.Id == player.Id);
        if (Clean(body.oaid, 128) is { Length: > 0 } oaid)
            tracked.Oaid = oaid;
        if (Clean(body.nickname, 32) is { Length: > 0 } nickname)
            tracked.Nickname = nickname;
        if (CleanUrl(body.headimgurl) is { Length: > 0 } avatar)
            tracked.HeadImgUrl = avatar;
        await ActivityLog.RecordLoginAsync(writeDb, player.Id, clock.Today, clock.NowMs);
        await writeDb.SaveChangesAsync();
        writeDb.ChangeTracker.Clear();
    });

    /// <summary>
    /// The state word is mapped before the gate is entered, so an unknown or null word is refused
    /// without queueing for a write. "minor" answers authenticated but not adult; "cancelled"
    /// answers false to both.
    /// </summary>
    public Task<RealNameRecorded> RecordRealNameAsync(Player player, RealNameRequest request)
    {
        var state = request.state switch
        {
            "adult" => RealNameState.Adult,
            "minor" => RealNameState.Minor,
            "cancelled" => RealNameState.Cancelled,
            _ => throw ApiException.BadRequest("state must be adult, minor or cancelled"),
        };
        return gate.RunAsync(async writeDb =>
        {
            await writeDb.Players.Where(p => p.Id == player.Id).ExecuteUpdateAsync(s => s.SetProperty(p => p.RealName, state));
            return new RealNameRecorded(request.state!, IsAuthenticated(state), state == RealNameState.Adult);
        });
    }

    public Task<PhoneBound> BindPhoneAsync(Player player, PhoneRequest request)
    {
        var phone = request.phone ?? throw ApiException.BadRequest("phone is required");
        // Must pass before the update and the masking: the two slices below need a string of known
        // shape. For example, 10000001234 is stored whole but answered as 100****1234.
        if (!PhonePattern().IsMatch(phone))
            throw ApiException.BadRequest("phone must be an 11-digit mobile number");
        return gate.RunAsync(async writeDb =>
        {
            await writeDb.Players.Where(p => p.Id == player.Id).ExecuteUpdateAsync(s => s.SetProperty(p => p.Phone, phone));
            return new PhoneBound(phone[..3] + "****" + phone[^4..]);
        });
    }

    /// <summary>Ends the account: its token and WeChat binding go; the ledger and payout history stay, as records must.</summary>
    public Task CancelAsync(Player player) => gate.RunAsync(writeDb =>
        writeDb.Players.Where(p => p.Id == player.Id).ExecuteUpdateAsync(s => s
            .SetProperty(p => p.Cancelled, true)
            .SetProperty(p => p.TokenHash, (string?)null)
            .SetProperty(p => p.OpenId, (string?)null)));

    /// <summary>
    /// Expects a player tracked by writeDb, either loaded or just added by NewPlayer; an untracked
    /// one would get a token whose digest is not saved.
    /// </summary>
    private async Task<TouristLoginJsonData> IssueAsync(TapzoloDb writeDb, Player player, LoginRequest request)
    {
        var token = AccessTokens.Create();
        player.TokenHash = AccessTokens.Hash(token);
        // A missing version or channel keeps the stored value, while an oaid must also be
        // non-empty to replace the old one.
        player.Version = Clean(request.version, 64) ?? player.Version;
        player.Channel = Clean(request.channel, 64) ?? player.Channel;
        if (Clean(request.oaid, 128) is { Length: > 0 } oaid)
            player.Oaid = oaid;
        // Read before the save, which assigns the generated Id; afterwards a new player could no
        // longer be told from an existing one.
        var isNew = player.Id == 0;
        await writeDb.SaveChangesAsync();
        if (isNew)
        {
            // Balance rows exist from the start, so concurrent first credits only ever update them.
            foreach (var currency in StartingCurrencies)
                writeDb.Balances.Add(new WalletBalance { UserId = player.Id, Currency = currency });
            // A second save is needed because the balance rows carry player.Id, which exists only
            // after the first.
            await writeDb.SaveChangesAsync();
        }
        // Detaches the saved entities so later work on this context doesn't meet stale copies; the
        // local player object stays readable for the answer.
        writeDb.ChangeTracker.Clear();
        var host = economy.Current.Host;
        return new TouristLoginJsonData(player.Id.ToString(), token, host.MainProductId, host.MainProductName, player.ProductId, host.ProductName,
            player.HeadImgUrl, player.Nickname, player.OpenId ?? "", player.Oaid, IsAuthenticated(player.RealName), player.Version,
            player.RealName == RealNameState.Adult);
    }

    /// <summary>
    /// Adds the player to the context without saving, so Id stays 0 until IssueAsync saves it, and
    /// IssueAsync relies on that to recognise a new account. The nickname suffix runs from 100000
    /// to 999999, as the upper bound is exclusive, and is not checked for duplicates.
    /// </summary>
    private Player NewPlayer(TapzoloDb writeDb, string product, string device)
    {
        var player = new Player
        {
            ProductId = product,
            DeviceId = device,
            Nickname = economy.Current.Host.DefaultNickname + RandomNumberGenerator.GetInt32(100000, 1000000),
            CreatedAtMs = clock.NowMs,
        };
        writeDb.Players.Add(player);
        return player;
    }

    /// <summary>
    /// Rows for these are created only with a new account, so a currency added here does not reach
    /// players who already exist.
    /// </summary>
    private static readonly string[] StartingCurrencies = [Currency.Cash, Currency.Gold, Currency.BoxCoin, Currency.LevelPot, Currency.CollectScore];

    /// <summary>
    /// Minors count as authenticated too; whether the player is an adult is answered in a separate
    /// field.
    /// </summary>
    private static bool IsAuthenticated(RealNameState state) => state is RealNameState.Adult or RealNameState.Minor;

    /// <summary>The simulated WeChat identity: stable per product and authorisation code, and not the code itself.</summary>
    private static string OpenIdFor(string product, string code) =>
        "o" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(product + "\n" + code)))[..27];

    /// <summary>
    /// Blank input gets its own message before the pattern is tried. The value is not trimmed, so "
    /// abc" is refused rather than corrected.
    /// </summary>
    private static string RequireIdentifier(string? value, string name)
    {
        if (string.IsNullOrWhiteSpace(value))
            throw ApiException.BadRequest(name + " is required");
        if (!IdentifierPattern().IsMatch(value))
            throw ApiException.BadRequest(name + " must be 1-128 letters, digits or -_.:");
        return value;
    }

    /// <summary>
    /// Trims before cutting, so outer spaces don't use up the limit. Null stays null, and
    /// whitespace alone becomes empty, which is why callers test the length.
    /// </summary>
    private static string? Clean(string? value, int max) =>
        value is null ? null : TextCut.ToWholeCharacters(value.Trim(), max);

    private static string? CleanUrl(string? value) =>
        Clean(value, 512) is { } url && (url.StartsWith("https://", StringComparison.Ordinal) || url.StartsWith("http://", StringComparison.Ordinal)) ? url : null;

    /// <summary>
    /// The hyphen stands last in the class so that it is a literal and not a range.
    /// </summary>
    [GeneratedRegex("^[A-Za-z0-9_.:-]{1,128}$")]
    private static partial Regex IdentifierPattern();

    /// <summary>
    /// Uses [0-9] because \d would also accept digits of other scripts.
    /// </summary>
    [GeneratedRegex("^1[0-9]{10}$")]
    private static partial Regex PhonePattern();
}
