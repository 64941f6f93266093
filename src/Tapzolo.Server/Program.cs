/*
 * Builds the server from the command-line arguments and runs it until shutdown.
 */
using Tapzolo.Server.Hosting;

var app = ServerApp.Create(args);
await app.RunAsync();

public partial class Program;
