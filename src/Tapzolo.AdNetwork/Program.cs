/*
 * Builds the ad network from the command line and runs it until shutdown.
 */
using Tapzolo.AdNetwork;

var app = AdNetworkApp.Create(args);
await app.RunAsync();
