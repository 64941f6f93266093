namespace Tapzolo.Game.Sdk;

/// <summary>What the SDK facade knows that every request carries: the build's product id and the distribution channel.</summary>
public interface IRequestIdentity
{
    /// <summary>The SDK configuration's product id; the "productId" header and the player info's product id.</summary>
    string product_id { get; }

    /// <summary>The distribution channel; the "channel" header.</summary>
    string chanel { get; }
}
