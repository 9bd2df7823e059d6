/// <summary>The pool of story photos.</summary>
public sealed class MetaStoryPhotoFactory : Factory<MetaStoryPhotoFactory, MetaStoryPhoto>
{
}
