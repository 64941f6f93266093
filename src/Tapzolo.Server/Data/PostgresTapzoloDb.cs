/*
 * Gives PostgreSQL its own context type, with options typed to it.
 */
using Microsoft.EntityFrameworkCore;

namespace Tapzolo.Server.Data;

public sealed class PostgresTapzoloDb(DbContextOptions<PostgresTapzoloDb> options) : TapzoloDb(options);
