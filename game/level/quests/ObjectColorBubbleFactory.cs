/// <summary>The pool of colour bubbles.</summary>
public sealed class ObjectColorBubbleFactory : Factory<ObjectColorBubbleFactory, ObjectColorBubble>
{
}
