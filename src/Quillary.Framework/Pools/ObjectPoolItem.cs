namespace Quillary.Framework.Pools;

/// <summary>A pooled copy: active while it is handed out, inactive while it is stored.</summary>
public class ObjectPoolItem : Component, IObjPoolItem
{
    int parentId;

    public Transform myRect => Transform;

    public virtual void OnPop() => SceneObject.SetActive(true);

    public virtual void OnPush() => SceneObject.SetActive(false);

    public SceneObject GetSceneObject() => SceneObject;

    public int ParentInstanceID() => parentId;

    public void SetParentInstanceID(int id) => parentId = id;
}
