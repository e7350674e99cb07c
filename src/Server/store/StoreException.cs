namespace Quillamander.Server;

/// <summary>The database could not do what was asked of it.</summary>
sealed class StoreException(string message, bool isDamage) : Exception(message)
{
    /// <summary>The file's contents are at fault, not the disk or the rights to it.</summary>
    public bool IsDamage => isDamage;
}
