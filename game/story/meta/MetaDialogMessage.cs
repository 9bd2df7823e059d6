/// <summary>One dialog line of a story step with its speaker.</summary>
[Serializable]
public class MetaDialogMessage
{
    public string _message = "";
    public CharacterType _speaker;

    public string Message => _message;
    public CharacterType Speaker => _speaker;
}
