"""What tells the eleven cats apart: fur, pattern, eyes, outfit and the accessory that hints at the skill."""

CATS = {
    "Default": dict(fur="#F4A340", fur2="#FFF1DC", stripe="#C96F1E", pattern="tabby", eyes="#3FA34D",
                    outfit="vest", cloth="#3A7BD5", cloth2="#FFD54A", hat="sailor", paws=None),
    "Axe": dict(fur="#8D96A3", fur2="#E6E9EE", stripe="#5E6672", pattern="tabby", eyes="#E8B130",
                outfit="leather", cloth="#8A5A32", cloth2="#D9C29A", hat="viking", paws="#FFD21F"),
    "Sven": dict(fur="#F4F4F0", fur2="#FFFFFF", stripe="#A9AEB8", pattern="patch", eyes="#3A8FE0",
                 outfit="tunic", cloth="#D63A3A", cloth2="#FFCF4A", hat="headband", paws=None),
    "Knight": dict(fur="#3A3A48", fur2="#F2F2F2", stripe="#26262F", pattern="tux", eyes="#F2C230",
                   outfit="armor", cloth="#C9D3DD", cloth2="#3A6FD8", hat="helmet", paws="#AEB9C6"),
    "StrokeTitan": dict(fur="#A0522D", fur2="#F6D7B8", stripe="#6E3318", pattern="tabby", eyes="#FF7A1A",
                        outfit="jacket_flame", cloth="#2B2B33", cloth2="#FF7A1A", hat="flame", paws=None),
    "Sparrow": dict(fur="#9C8571", fur2="#EFE3D3", stripe="#6B5646", pattern="tabby", eyes="#7FBF3F",
                    outfit="pirate", cloth="#F2EEE6", cloth2="#C62E3A", hat="tricorn", paws=None),
    "Tiny": dict(fur="#F7E3C0", fur2="#FFFFFF", stripe="#E2B877", pattern="plain", eyes="#5AB0F0",
                 outfit="romper", cloth="#4CB86A", cloth2="#FFFFFF", hat="mushroom", paws=None),
    "Razor": dict(fur="#7E8DB8", fur2="#E4E9F6", stripe="#4A5780", pattern="tabby", eyes="#FFE23A",
                  outfit="jacket_bolt", cloth="#2E2A4A", cloth2="#FFE23A", hat="punk", paws=None),
    "Raily": dict(fur="#FFE3A0", fur2="#FFFFFF", stripe="#E8B85A", pattern="plain", eyes="#2FB5A8",
                  outfit="coat", cloth="#F6F8FB", cloth2="#3FC7E8", hat="headlamp", paws=None),
    "Chens": dict(fur="#F2E6D8", fur2="#FFFFFF", stripe="#E07A2A", pattern="calico", eyes="#3F9A5A",
                  outfit="tang", cloth="#D6303A", cloth2="#F5C534", hat="straw", paws=None),
    "Gyroki": dict(fur="#EFE0C8", fur2="#FFF8EC", stripe="#5A3E2E", pattern="point", eyes="#4A8FE8",
                   outfit="suit", cloth="#3E9A6A", cloth2="#F5C534", hat="propeller", paws=None),
}

ORDER = ["Default", "Axe", "Sven", "Knight", "StrokeTitan", "Sparrow", "Tiny", "Razor", "Raily", "Chens", "Gyroki"]
