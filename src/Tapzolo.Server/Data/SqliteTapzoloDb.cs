/*
 * Gives the shared model its own context type for SQLite, so its options and migrations stay
 * separate.
 */
using Microsoft.EntityFrameworkCore;

namespace Tapzolo.Server.Data;

public sealed class SqliteTapzoloDb(DbContextOptions<SqliteTapzoloDb> options) : TapzoloDb(options);
