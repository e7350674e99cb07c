namespace Quillamander.Game;

/// <summary>Asks for a name. It holds the game's clock, so that no time limit of the sign-in runs out while the player types.</summary>
public sealed class SignInWindow : Component
{
    public TextField nameField = null!;
    public KitButton confirm = null!;
    public KitButton cancel = null!;

    /// <summary>Raised once, with the name, or with none when the player backed out.</summary>
    public event Action<string?>? Closed;

    string Name => nameField.Text.Trim();

    protected override void OnWake()
    {
        Time.Held = true;
        nameField.Focus();
        nameField.Submitted += _ => Confirm();
        confirm.OnClick(Confirm);
        cancel.OnClick(() => Close(null));
    }

    protected override void OnUpdate()
    {
        confirm.Usable = Name.Length > 0;
        if (Input.Struck == Key.Back) Close(null);
    }

    protected override void OnDestroy() => Time.Held = false;

    void Confirm()
    {
        if (Name.Length > 0) Close(Name);
    }

    void Close(string? name)
    {
        Closed?.Invoke(name);
        Closed = null;
        Node.Destroy();
    }
}
