using Aldimor.Storage.Legacy;

namespace Aldimor.GUI.Core;

/// <summary>The progress of one objective: the images "circle" and "icon", and a row for each of its three steps.</summary>
public sealed class ObjWidget : Widget
{
    /// <summary>A step's row. Its first text takes the name, and its first image's material the progress.</summary>
    public Template subObjTemplate = null!;

    public SceneObject subObjParent = null!;

    public void fill(ObjectivePatient entity)
    {
        Picture("circle").Material?.SetFloat("_Fill", entity.percentage);
        Picture("icon").Sprite = entity.getIcon();
        if (entity.structure is not { } structure)
            return;

        instantiateObj(structure.subObj1, entity.perc1);
        instantiateObj(structure.subObj2, entity.perc2);
        instantiateObj(structure.subObj3, entity.perc3);
    }

    /// <param name="perc">From 0 to 1.</param>
    public void instantiateObj(SubObjStrcture obj, float perc) => subObjTemplate.Instantiate(subObjParent)
        .Set<Text>(label => label.Value = obj.name)
        .Set<Image>(bar => bar.Material?.SetFloat("_Alpha", 1).SetFloat("_Fill", perc));

    private Image Picture(string name) => Object.GetAllInChildren<Image>(includeInactive: true).First(image => image.Name == name);
}
