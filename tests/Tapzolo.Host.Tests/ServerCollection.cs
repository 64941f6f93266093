using Tapzolo.Tests.Shared;
namespace Tapzolo.Host.Tests;

/// <summary>The test classes that talk to the real server share one server process.</summary>
[CollectionDefinition(Name)]
public sealed class ServerCollection : ICollectionFixture<ServerProcess>
{
    public const string Name = "server";
}
