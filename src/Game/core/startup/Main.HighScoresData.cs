namespace Quillamander.Game;

public sealed partial class Main
{
    /// <summary>One row of a high-score list.</summary>
    public sealed class HighScoresData(Sprite? icon, string name, int score, int rank)
    {
        public Sprite? icon = icon;
        public string name = name;
        public int score = score;
        public int rank = rank;
        public long userId;
        public Network.NetworkPacketHandler.SomeFriend? friend;

        /// <summary>The friend's avatar on the page of the map that is on show.</summary>
        public Node? instance;
    }
}
