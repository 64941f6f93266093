/*
 * Carries the user and product ids and names that OziRNative.authentication serialises for the
 * host.
 */
namespace Tapzolo.Game.Sdk.Records;

/// <summary>The real-name authentication request sent to the host as JSON text.</summary>
public sealed class AuthenticationJsonData
{
    public string uid = "";
    public string main_product_id = "";
    public string main_product_name = "";
    public string product_id = "";
    public string product_name = "";

    /// <summary>
    /// Copies the values at call time, so later changes to the user record do not show here.
    /// </summary>
    public static AuthenticationJsonData From(SdkDataSet user) => new()
    {
        uid = user.id,
        main_product_id = user.main_product_id,
        main_product_name = user.main_product_name,
        product_id = user.product_id,
        product_name = user.product_name,
    };
}
