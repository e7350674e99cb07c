namespace Quillamander.Protocol;

/// <summary>Something in the data folder stands in the way of starting; the message is meant for the player.</summary>
public sealed class DataFolderException(string message, Exception? cause = null) : Exception(message, cause)
{
    public static DataFolderException Damaged(string path, string reason, Exception? cause = null) =>
        new($"{path} is damaged: {reason.TrimEnd('.')}. It has been left as it is; repair it or move it away.", cause);
}
