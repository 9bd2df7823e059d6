/// <summary>The pool of emoji icons, one template per emoji index.</summary>
public sealed class ObjectReactionFactory : TypedFactory<ObjectReactionFactory, ObjectReaction>
{
}
