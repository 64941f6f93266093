using Tapzolo.Tests.Shared;

namespace Tapzolo.EndToEnd.Tests.Fixtures;

/// <summary>One real server for a test class, with the test fault switch on; each test is a new device on it.</summary>
public sealed class ServerFixture : IDisposable
{
    public ServerProcess Server { get; } = ServerProcess.With("--test-faults", "true");

    public string Url => Server.Url;

    /// <summary>The next <paramref name="count"/> requests to <paramref name="path"/> answer <paramref name="status"/>.</summary>
    public void FailNext(string path, int status = 500, int count = 1)
    {
        using var http = new HttpClient();
        using var answer = http.PostAsync($"{Url}/test/faults?path={Uri.EscapeDataString(path)}&status={status}&count={count}", null).GetAwaiter().GetResult();
        Assert.True(answer.IsSuccessStatusCode, "the fault switch refused: " + answer.StatusCode);
    }

    public void Dispose() => Server.Dispose();
}
