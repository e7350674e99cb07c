/*
 * Adds the score-table row and the world's shared account to Main, and a new-account flag to
 * Loading.
 */
using Quillamander.Game.Network;

namespace Quillamander.Game;

public partial class Main
{
    public sealed class HighScoresData(Sprite? icon, string name, int score, int rank)
    {
        public Sprite? icon = icon;
        public string name = name;
        public int score = score;
        public int rank = rank;
        /// <summary>
        /// The constructor does not take this or the friend; they stay 0 and null until set.
        /// </summary>
        public long userId;
        public NetworkPacketHandler.SomeFriend? friend;
    }

    public static Jobs.AccountData account => World.Current.Shared<Jobs.AccountData>();

    public float ctsp_popupDelay;
}

public partial class Loading
{
    public bool newAccountCreated;
}
