using System.Numerics;
using Lumetra.Engine.Content;
using Lumetra.Engine.Physics;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;
using Ondrel.Source;

namespace KavrinGames.Lumetra2.Rooms;

public sealed partial class RoomBuilder
{
    private sealed partial class Room
    {
        // Preset options that are plain fields of a record, bound with the rest of the room's references.
        private readonly List<(object Target, YamlScalar Key, YamlNode Value)> presetFields = [];
        private readonly List<GameObject> popups = [];

        /// <summary>The groups that the item presets name: an item's strip picture and a close-up's views.</summary>
        private static IEnumerable<(string Preset, YamlScalar Group)> ItemGroups(YamlMap entry)
        {
            if (entry["item"] is YamlMap { } item && item["inventoryView"] is YamlScalar icon)
                yield return ("item", icon);
            if (entry["popup"] is YamlList views)
            {
                foreach (var v in views.Items.OfType<YamlScalar>())
                    yield return ("popup", v);
            }
        }

        /// <summary>Makes the room's items, receivers and close-ups; run before the views, which join their actor's view.</summary>
        private void ItemPresets(GameObject obj, string id, YamlMap entry)
        {
            if (entry["item"] is { } item)
                Item(obj, id, item);
            if (entry["receiver"] is { } receiver)
                Receiver(obj, id, receiver);
            if (entry["popup"] is { } popup)
                Popup(obj, id, popup);
        }

        /// <summary>The view of the object's item, receiver or close-up, if it is one.</summary>
        private static ComponentView? ViewOf(GameObject obj) =>
            obj.GetComponent<ActorLevelItem>()?.componentView
            ?? obj.GetComponent<ActorLevelItemReceiver>()?.componentView
            ?? obj.GetComponent<ActorPopup>()?.componentView;

        /// <summary>
        /// A component that the room names and that shows a view of its own (a public <c>componentView</c>) takes the
        /// view that the object's preset made, so that its looks are the preset's groups.
        /// </summary>
        private static void ShareView(GameObject obj, Lumetra.Engine.Scene.Component component)
        {
            if (component is ActorView || obj.GetComponent<ActorView>() is not { } preset)
                return;
            var field = component.GetType().GetField(nameof(ActorView.componentView));
            if (field is { IsInitOnly: false } && field.FieldType == typeof(ComponentView))
                field.SetValue(component, preset.componentView);
        }

        /// <summary>
        /// Binds the presets' fields and parks the close-ups, last of all: everything inside a close-up takes its place,
        /// collider and pivot from the drawing first.
        /// </summary>
        private void FinishItemPresets(ContentBinder binder)
        {
            foreach (var (target, key, value) in presetFields)
                binder.BindMember(target, key, value);
            foreach (var popup in popups)
                popup.Transform.Position = popup.Transform.Position with { Y = ActorPopup.ParkedY };
        }

        /// <summary>A tap target that picks the item up, matched with receivers by its id.</summary>
        private void Item(GameObject obj, string id, YamlNode node)
        {
            if (node is not (YamlMap or YamlScalar { Value: "true" }))
            {
                errors.Add(node, "an item is \"item: true\" or a mapping of its options: { removeOnUse: true }");
                return;
            }
            Tap(obj, id);
            var actor = obj.GetComponent<ActorLevelItem>() ?? obj.AddComponent<ActorLevelItem>();
            actor.monoInteractable = obj.GetComponent<MonoInteractable>();
            actor.componentGUID = ComponentGUID.Parse(id);
            if (node is not YamlMap options)
                return;
            foreach (var (key, value) in options.Entries)
            {
                if (key.Value == "inventoryView")
                    actor.componentLevelItem.inventoryView = Icon(value);
                else
                    presetFields.Add((actor.componentLevelItem, key, value));
            }
        }

        /// <summary>The picture of a group for the strip; the group itself is no part of the room.</summary>
        private Sprite? Icon(YamlNode node)
        {
            if (node is not YamlScalar { } s || objects.Find(s.Value) is not { } icon)
            {
                if (node is not YamlScalar)
                    errors.Add(node, "inventoryView names a group of the drawing");
                return null;
            }
            var sprite = icon.GetComponent<SpriteRenderer>()?.Sprite;
            icon.Destroy();
            return sprite;
        }

        /// <summary>A drop area from the drawing that accepts the listed items, or takes the receiver's fields.</summary>
        private void Receiver(GameObject obj, string id, YamlNode node)
        {
            var actor = obj.GetComponent<ActorLevelItemReceiver>() ?? obj.AddComponent<ActorLevelItemReceiver>();
            actor.componentGUID = ComponentGUID.Parse(id);
            if (obj.GetComponent<Collider2D>() == null)
                Outline(obj, id);
            var record = actor.componentLevelItemReceiver;
            switch (node)
            {
                case YamlList list:
                    presetFields.Add((record, new YamlScalar(list.Mark, nameof(record.itemReceive)), list));
                    break;
                case YamlMap fields:
                    foreach (var (key, value) in fields.Entries)
                        presetFields.Add((record, key, value));
                    break;
                default:
                    errors.Add(node, "a receiver lists the items it accepts: [crank]");
                    break;
            }
        }

        /// <summary>A close-up, parked above the view where it waits to slide down; its views show the first one.</summary>
        private void Popup(GameObject obj, string id, YamlNode node)
        {
            var actor = obj.GetComponent<ActorPopup>() ?? obj.AddComponent<ActorPopup>();
            actor.componentGUID = ComponentGUID.Parse(id);
            actor.graphEventSource = obj;
            popups.Add(obj);
            if (node is YamlList)
                View(obj, node, cycledByDefault: false);
            else if (node is not YamlScalar { Value: "true" })
                errors.Add(node, "a close-up is \"popup: true\" or lists its views: [drawer-shut, drawer-open]");
        }
    }
}
