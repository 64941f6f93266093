/*
 * Asks the server for the player's task list in a request of its own, so a test can hold the
 * server's answer against what the game shows. Read copies the values out of the JSON before the
 * document is disposed, so the result is a snapshot: read again after a claim.
 */
using System.Net.Http.Headers;
using System.Text.Json;
using Tapzolo.Game.Backend;
using Tapzolo.Game.Sdk;

namespace Tapzolo.EndToEnd.Tests;

/// <summary>The player's task list as the server itself answers it, asked over HTTP with the player's own login.</summary>
internal static class TaskServerView
{
    public sealed record TaskRow(int id, int recieve_status);

    public sealed record List(bool is_new_task, IReadOnlyList<TaskRow> tasks)
    {
        /// <summary>
        /// Throws when the id is absent or listed twice.
        /// </summary>
        public int Status(int id) => tasks.Single(t => t.id == id).recieve_status;
        public bool AnyReady => tasks.Any(t => t.recieve_status == 1);
    }

    public static List Read(string serverUrl, string productId)
    {
        using var doc = PlayerRequests.Send(new HttpRequestMessage(HttpMethod.Get, serverUrl + "/elimination/daily_tasks/task_lists"), productId);
        var data = doc.RootElement.GetProperty("data");
        var tasks = data.GetProperty("tasks").EnumerateArray()
            .Select(t => new TaskRow(t.GetProperty("id").GetInt32(), t.GetProperty("recieve_status").GetInt32())).ToList();
        return new List(data.GetProperty("is_new_task").GetBoolean(), tasks);
    }
}
