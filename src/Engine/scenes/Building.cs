using System.Diagnostics.CodeAnalysis;

namespace Tarvo.Engine;

/// <summary>Calls that return their object, so that a scene or a screen reads as one nested expression.</summary>
public static class Building
{
    extension(SceneObject target)
    {
        /// <summary>Adds the components, in order.</summary>
        public SceneObject With(params ReadOnlySpan<Component> components)
        {
            foreach (var component in components)
                target.Add(component);
            return target;
        }

        /// <summary>Appends the children, passing over nulls.</summary>
        public SceneObject Containing(params IEnumerable<SceneObject?> children)
        {
            foreach (var child in children)
                child?.SetParent(target);
            return target;
        }

        public SceneObject Inactive()
        {
            target.SetActive(false);
            return target;
        }

        public SceneObject Named([NewObjectName] string name)
        {
            target.Name = name;
            return target;
        }

        public SceneObject Tagged(string tag)
        {
            target.Tag = tag;
            return target;
        }

        /// <summary>Hands the object to a field or a variable: <c>.Ref(out page.panel)</c>.</summary>
        public SceneObject Ref(out SceneObject self) => self = target;

        /// <summary>Hands over the first component of the type on the object or below it: <c>.Ref(out page.label)</c>.</summary>
        public SceneObject Ref<T>([NotNull] out T? component) where T : Component
        {
            component = target.GetInChildren<T>(includeInactive: true)
                ?? throw new InvalidOperationException($"{target.Path} holds no {typeof(T).Name}.");
            return target;
        }

        /// <summary>Adjusts the first component of the type on the object or below it.</summary>
        public SceneObject Set<T>(Action<T> adjust) where T : Component
        {
            target.Ref(out T component);
            adjust(component);
            return target;
        }
    }
}
