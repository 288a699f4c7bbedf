namespace Quillary.Framework.Pools;

/// <summary>A component that lets its object be pooled. "Parent" here means the template that the copy was made from.</summary>
public interface IObjPoolItem
{
    void OnPop();

    void OnPush();

    SceneObject GetSceneObject();

    int ParentInstanceID();

    void SetParentInstanceID(int id);
}
