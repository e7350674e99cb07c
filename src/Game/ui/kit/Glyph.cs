namespace Quillamander.Game;

/// <summary>The white signs that stand on round buttons.</summary>
public enum Glyph
{
    Close, Check, Plus, Minus,
    Left, Right, Up, Down,
    Info, Question, Alert,
    Play, Menu, Gear, Lock, Clock, Star, Map, Refresh,
}
